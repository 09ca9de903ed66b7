using System.Numerics;

namespace QOR.Engine;

public enum RenderMode
{
    /// <summary>Drawn straight onto the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn onto the screen by <see cref="Canvas.worldCamera"/>, which clears the screen first.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// Makes a root node a UI layer drawn in screen space: each frame its node is fitted to the screen (through its
/// <see cref="CanvasScaler"/> when it has one, else at one layout pixel per screen pixel). Only what lies under a
/// canvas is drawn and hit by clicks. A canvas belongs on a root node; on any other node it has no effect.
/// Canvases are drawn by ascending <see cref="sortingOrder"/>; with equal orders, the active scene's before the
/// persistent nodes', each in root order, so later ones are on top.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    public Camera? worldCamera;

    public int sortingOrder;

    /// <summary>Screen pixels per layout pixel, as fitted at the last layout.</summary>
    public float scaleFactor { get; private set; } = 1;

    /// <summary>Centres the node on the screen at <see cref="scaleFactor"/>, sized so that it covers the screen.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        var scaler = Node.GetComponent<CanvasScaler>();
        scaleFactor = scaler is { IsActiveAndEnabled: true } ? scaler.ScaleFactorFor(screen) : 1f;
        var node = Node;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 0.5f);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0;
        node.LocalScale = new Vector3(scaleFactor, scaleFactor, 1);
        node.SizeDelta = screen / scaleFactor;
    }
}
