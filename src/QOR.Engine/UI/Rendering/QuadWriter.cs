/*
 * Transforms a local rect into an origin and two edge vectors in screen space, then appends one
 * quad command unless it is invisible or its bounds miss the clip.
 */
using System.Numerics;

namespace QOR.Engine;

/// <summary>Turns a rect in a node's local space into a screen-space quad, leaving out what cannot be seen.</summary>
internal static class QuadWriter
{
    public static void Add(DrawList list, in Matrix3x2 world, in Rect local, Texture? texture, in Rect source, Color color,
        bool smooth, in Rect clip)
    {
        if (color.a <= 0 || local.width <= 0 || local.height <= 0) return;
        var origin = Vector2.Transform(local.min, world);
        // Edges are directions, so TransformNormal leaves out the translation that the origin
        // already carries.
        var axisX = Vector2.TransformNormal(new Vector2(local.width, 0), world);
        var axisY = Vector2.TransformNormal(new Vector2(0, local.height), world);
        if (!Overlaps(origin, axisX, axisY, clip)) return;
        list.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad,
            Texture = texture,
            Source = source,
            Origin = origin,
            AxisX = axisX,
            AxisY = axisY,
            Color = color,
            Smooth = smooth,
        });
    }

    private static bool Overlaps(Vector2 origin, Vector2 axisX, Vector2 axisY, in Rect clip)
    {
        var far = origin + axisX + axisY;
        // Rotation or negative scale can make any corner the extreme one.
        var min = Vector2.Min(Vector2.Min(origin, far), Vector2.Min(origin + axisX, origin + axisY));
        var max = Vector2.Max(Vector2.Max(origin, far), Vector2.Max(origin + axisX, origin + axisY));
        // Strict comparisons drop a quad that only touches the clip: right edge 10 against clip.x
        // 10 fails.
        return max.X > clip.x && min.X < clip.xMax && max.Y > clip.y && min.Y < clip.yMax;
    }
}
