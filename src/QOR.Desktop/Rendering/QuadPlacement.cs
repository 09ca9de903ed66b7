using System.Numerics;
using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// A draw-list quad as one SpriteBatch draw: where the picture's first drawn row starts (y down), the turn
/// (radians, clockwise on screen), the scale from texture pixels, and whether the picture is drawn upside down.
/// </summary>
internal readonly record struct QuadPlacement(Vector2 Position, float Rotation, Vector2 Scale, bool FlipVertically)
{
    /// <summary>
    /// Places a quad whose source is <paramref name="sourceSize"/> texture pixels on a screen
    /// <paramref name="screenHeight"/> pixels high; false for a quad with no area.
    /// </summary>
    public static bool TryPlace(in DrawCommand quad, Vector2 sourceSize, int screenHeight, out QuadPlacement placement)
    {
        placement = default;
        var width = quad.AxisX.Length();
        var height = quad.AxisY.Length();
        if (width <= 0 || height <= 0 || sourceSize.X <= 0 || sourceSize.Y <= 0) return false;
        // SpriteBatch lays the picture's rows from Position along the axis 90 degrees clockwise of AxisX
        // (on screen). For axes of the other handedness that runs from Origin towards the top edge, so the
        // rows start at Origin and go bottom-up: the picture is flipped.
        var mirrored = Cross(quad.AxisX, quad.AxisY) < 0;
        var start = mirrored ? quad.Origin : quad.Origin + quad.AxisY;
        placement = new QuadPlacement(
            new Vector2(start.X, screenHeight - start.Y),
            MathF.Atan2(-quad.AxisX.Y, quad.AxisX.X),
            new Vector2(width / sourceSize.X, height / sourceSize.Y),
            mirrored);
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
