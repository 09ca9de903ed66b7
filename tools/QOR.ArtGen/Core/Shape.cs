/*
 * Builds a W by H mask of booleans, stored row by row, that carries no colour itself. Drawing and
 * cutting calls change the mask in place and return it, so they chain, and a later call wins where
 * two overlap. Copy, Shifted and MirroredX return a new mask of the same size instead. Primitives
 * either test pixel centres through Each or fill whole-pixel rectangles through the indexer.
 */
namespace QOR.ArtGen.Core;

/// <summary>
/// A set of pixels built from primitives (pixel centres tested against the primitive), later painted
/// onto a canvas with a ramp. All coordinates are in pixels; (0, 0) is the top-left corner of the picture.
/// </summary>
public sealed class Shape
{
    public int W { get; }
    public int H { get; }
    private readonly bool[] bits;

    public Shape(int w, int h)
    {
        W = w;
        H = h;
        bits = new bool[w * h];
    }

    public bool this[int x, int y]
    {
        // Reads outside the mask give false and writes there are dropped, so shapes may run over
        // the edge. Without the x test, x = W would land on the first pixel of the next row.
        get => x >= 0 && y >= 0 && x < W && y < H && bits[y * W + x];
        set
        {
            if (x >= 0 && y >= 0 && x < W && y < H) bits[y * W + x] = value;
        }
    }

    public bool IsEmpty => !bits.Any(b => b);

    /// <summary>
    /// With add false the pixels inside are cleared; pixels outside the primitive keep their value
    /// either way. Pixel (3, 0) is tested at (3.5, 0.5).
    /// </summary>
    private Shape Each(Func<double, double, bool> inside, bool add = true)
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (inside(x + 0.5, y + 0.5)) bits[y * W + x] = add;
        return this;
    }

    public Shape Rect(int x, int y, int w, int h)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                this[i, j] = true;
        return this;
    }

    public Shape Dot(int x, int y)
    {
        this[x, y] = true;
        return this;
    }

    /// <summary>
    /// A centre exactly on the rim counts as inside. Centre (2, 2) with both radii 2 fills a 4 by 4
    /// block without its corners: 0.5625 + 0.5625 exceeds 1 there.
    /// </summary>
    public Shape Ellipse(double cx, double cy, double rx, double ry, bool add = true) =>
        Each((px, py) => Sq((px - cx) / rx) + Sq((py - cy) / ry) <= 1.0, add);

    public Shape Circle(double cx, double cy, double r, bool add = true) => Ellipse(cx, cy, r, r, add);

    /// <summary>A thick segment with round ends.</summary>
    public Shape Line(double x0, double y0, double x1, double y1, double width, bool add = true)
    {
        double half = width / 2.0;
        return Each((px, py) => SegDist(px, py, x0, y0, x1, y1) <= half, add);
    }

    /// <summary>A filled polygon from (x, y) pairs (even-odd rule).</summary>
    public Shape Poly(params double[] xy) => Polygon(true, xy);

    public Shape CutPoly(params double[] xy) => Polygon(false, xy);

    private Shape Polygon(bool add, double[] xy)
    {
        int n = xy.Length / 2;
        return Each((px, py) =>
        {
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                double xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                // An edge counts only when its ends lie on different sides of py, which also skips
                // horizontal edges and so a zero divisor. Each crossing to the right of px flips
                // the result.
                if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside;
        }, add);
    }

    public Shape CutRect(int x, int y, int w, int h)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                this[i, j] = false;
        return this;
    }

    public Shape Cut(Shape other)
    {
        // Works by flat index, as Add and Clip do, so both masks need the same W and H; with
        // another width one index would mean different pixels.
        for (int i = 0; i < bits.Length; i++) if (other.bits[i]) bits[i] = false;
        return this;
    }

    public Shape Add(Shape other)
    {
        for (int i = 0; i < bits.Length; i++) if (other.bits[i]) bits[i] = true;
        return this;
    }

    /// <summary>Keeps only the pixels also in <paramref name="other"/>.</summary>
    public Shape Clip(Shape other)
    {
        for (int i = 0; i < bits.Length; i++) if (!other.bits[i]) bits[i] = false;
        return this;
    }

    public Shape Copy()
    {
        var s = new Shape(W, H);
        Array.Copy(bits, s.bits, bits.Length);
        return s;
    }

    public Shape Shifted(int dx, int dy)
    {
        var s = new Shape(W, H);
        // Writes go through the indexer, so pixels moved past an edge are lost, and shifting back
        // does not restore them.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (bits[y * W + x]) s[x + dx, y + dy] = true;
        return s;
    }

    /// <summary>The mirror image about the vertical centre line.</summary>
    public Shape MirroredX()
    {
        var s = new Shape(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (bits[y * W + x]) s[W - 1 - x, y] = true;
        return s;
    }

    /// <summary>Adds the mirror image of itself (left-right symmetric result).</summary>
    public Shape Symmetric() => Add(MirroredX());

    /// <summary>Bounding box (x0, y0, x1, y1) inclusive; all -1 when empty.</summary>
    public (int X0, int Y0, int X1, int Y1) Bounds()
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (bits[y * W + x])
                {
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? (-1, -1, -1, -1) : (x0, y0, x1, y1);
    }

    private static double Sq(double v) => v * v;

    private static double SegDist(double px, double py, double x0, double y0, double x1, double y1)
    {
        double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        // Clamping t makes points beyond an end measure to that end, which gives Line its round
        // caps. A segment of zero length takes t = 0 and becomes a disc.
        double t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
        double qx = x0 + t * dx - px, qy = y0 + t * dy - py;
        return Math.Sqrt(qx * qx + qy * qy);
    }
}
