using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Rendering;

/// <summary>The screen pixels a quad can touch: the box around its corners, y down, one pixel wider each way.</summary>
internal static class PixelBounds
{
    // Far beyond any window; keeps the conversion to whole pixels in range.
    private const float Limit = 1 << 24;

    /// <summary>False for a quad whose corners are not finite numbers: it can draw nothing sensible.</summary>
    public static bool TryOf(in DrawCommand quad, int screenHeight, out XnaRectangle bounds)
    {
        var a = quad.Origin;
        var b = a + quad.AxisX;
        var c = a + quad.AxisY;
        var d = b + quad.AxisY;
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var bottom = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var top = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        bounds = default;
        if (!float.IsFinite(left) || !float.IsFinite(right) || !float.IsFinite(bottom) || !float.IsFinite(top)) return false;
        var x = Pixel(MathF.Floor(left)) - 1;
        var y = Pixel(screenHeight - MathF.Ceiling(top)) - 1;
        bounds = new XnaRectangle(x, y, Pixel(MathF.Ceiling(right)) + 1 - x, Pixel(screenHeight - MathF.Floor(bottom)) + 1 - y);
        return true;
    }

    private static int Pixel(float value) => (int)Math.Clamp(value, -Limit, Limit);
}
