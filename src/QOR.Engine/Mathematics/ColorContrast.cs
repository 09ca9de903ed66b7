namespace QOR.Engine;

/// <summary>
/// Contrast between colours as the web's accessibility guidelines measure it (relative luminance of sRGB, ratio
/// from 1 to 21), and the nearest colour of the same hue that reaches a wanted ratio against a background.
/// </summary>
public static class ColorContrast
{
    /// <summary>The ratio body text needs to be read with ease.</summary>
    public const float Readable = 4.5f;

    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// <paramref name="foreground"/> itself when it stands out enough from <paramref name="background"/>, else the
    /// least mix of it toward white (on a dark background) or black (on a light one) that does; alpha is kept.
    /// </summary>
    public static Color AtLeast(Color foreground, Color background, float ratio = Readable)
    {
        if (Ratio(foreground, background) >= ratio) return foreground;
        var toward = Luminance(background) < 0.18f ? Color.White : Color.Black;
        float low = 0, high = 1;
        for (var i = 0; i < 20; i++)
        {
            var mid = (low + high) / 2;
            if (Ratio(Mix(foreground, toward, mid), background) >= ratio) high = mid;
            else low = mid;
        }
        return Mix(foreground, toward, high) with { a = foreground.a };
    }

    private static Color Mix(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
