using System.Numerics;

namespace QOR.Engine;

public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.scaleFactor"/>, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution stretched to the screen, as <see cref="CanvasScaler.matchWidthOrHeight"/> says.</summary>
    ScaleWithScreenSize,
}

/// <summary>Sets the scale of its node's <see cref="Canvas"/>, so that children are laid out in layout pixels.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode uiScaleMode = ScaleMode.ConstantPixelSize;

    public Vector2 referenceResolution = new(1920, 1080);

    /// <summary>0 fits the reference width to the screen, 1 the reference height; between, a logarithmic blend.</summary>
    public float matchWidthOrHeight;

    /// <summary>Screen pixels per layout pixel in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1;

    /// <summary>
    /// The reference of a screen taller than wide (zero for none), fitted whole inside it whatever the match factor:
    /// a layout for a landscape window shrunk to a portrait one's width would leave its text a few pixels high.
    /// </summary>
    public Vector2 portraitReferenceResolution;

    /// <summary>
    /// The smallest size, screen pixels, at which labels under this canvas are drawn (zero for no floor): a label
    /// whose font size would come out smaller is drawn larger, in the same rect.
    /// </summary>
    public float minimumTextPixels;

    /// <summary>Screen pixels per layout pixel on a screen of that size.</summary>
    public float ScaleFactorFor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0 ? scaleFactor : 1f;
        if (screen.X <= 0 || screen.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        if (ScreenInfo.IsTall(screen) && portraitReferenceResolution is { X: > 0, Y: > 0 } portrait)
            return MathF.Min(screen.X / portrait.X, screen.Y / portrait.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log(screen.X / referenceResolution.X);
        var logHeight = MathF.Log(screen.Y / referenceResolution.Y);
        return MathF.Exp(logWidth + (logHeight - logWidth) * match);
    }
}
