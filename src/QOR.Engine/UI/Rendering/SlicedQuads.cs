using System.Numerics;

namespace QOR.Engine;

/// <summary>The nine quads of a sliced picture; borders shrink together when the rect is smaller than they are.</summary>
internal static class SlicedQuads
{
    public static void Add(DrawList list, in Matrix3x2 world, in Rect rect, Sprite picture, float multiplier, Color color, in Rect clip)
    {
        var b = picture.Border;
        var scale = multiplier > 0 ? multiplier : 1f;
        var fitX = Shrink(rect.width, (b.left + b.right) * scale);
        var fitY = Shrink(rect.height, (b.bottom + b.top) * scale);
        Span<float> x = [rect.x, rect.x + b.left * scale * fitX, rect.xMax - b.right * scale * fitX, rect.xMax];
        Span<float> y = [rect.y, rect.y + b.bottom * scale * fitY, rect.yMax - b.top * scale * fitY, rect.yMax];
        var r = picture.Region;
        Span<float> u = [r.x, r.x + b.left, r.xMax - b.right, r.xMax];
        // Texture rows run top-down, so the rect's bottom slice samples the region's last rows.
        Span<float> v = [r.yMax, r.yMax - b.bottom, r.y + b.top, r.y];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var local = new Rect(x[col], y[row], x[col + 1] - x[col], y[row + 1] - y[row]);
                var source = new Rect(u[col], v[row + 1], u[col + 1] - u[col], v[row] - v[row + 1]);
                if (source.width <= 0 || source.height <= 0) continue;
                QuadWriter.Add(list, world, local, picture.Texture, source, color, false, clip);
            }
    }

    private static float Shrink(float available, float borders) => borders > available && borders > 0 ? available / borders : 1f;
}
