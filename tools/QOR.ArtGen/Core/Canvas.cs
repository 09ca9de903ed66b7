namespace QOR.ArtGen.Core;

/// <summary>How a shape is lit when it is painted with a ramp.</summary>
public enum Shade
{
    /// <summary>One colour: the ramp's base (index 2).</summary>
    Flat,
    /// <summary>Base colour, light on the top and left edges, shadow on the bottom and right edges.</summary>
    Rim,
    /// <summary>Lit like a ball (or a cylinder lying in the picture) from the top left.</summary>
    Sphere,
    /// <summary>Lighter at the top, darker at the bottom, in four bands.</summary>
    Vertical,
}

/// <summary>An RGBA picture with the drawing operations of the art tool.</summary>
public sealed class Canvas
{
    public int W { get; }
    public int H { get; }
    private readonly Rgba[] px;

    public Canvas(int w, int h)
    {
        W = w;
        H = h;
        px = new Rgba[w * h];
    }

    public Rgba this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < W && y < H ? px[y * W + x] : Rgba.Clear;
        set
        {
            if (x >= 0 && y >= 0 && x < W && y < H) px[y * W + x] = value;
        }
    }

    public bool Solid(int x, int y) => this[x, y].A == 255;

    public Shape NewShape() => new(W, H);

    public Canvas Set(int x, int y, Rgba c)
    {
        this[x, y] = c;
        return this;
    }

    public void Blend(int x, int y, Rgba c)
    {
        if (x >= 0 && y >= 0 && x < W && y < H) px[y * W + x] = px[y * W + x].Under(c);
    }

    public Canvas Clear(Rgba c)
    {
        Array.Fill(px, c);
        return this;
    }

    public Canvas Rect(int x, int y, int w, int h, Rgba c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Blend(i, j, c);
        return this;
    }

    public Canvas Fill(Shape s, Rgba c)
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (s[x, y]) Blend(x, y, c);
        return this;
    }

    /// <summary>A one-pixel line (Bresenham).</summary>
    public Canvas Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Blend(x0, y0, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
        return this;
    }

    /// <summary>
    /// Paints a shape with a ramp (darkest first). With <paramref name="edge"/> the pixels of the shape that touch
    /// an already painted pixel outside it get the ramp's darkest colour, an inner outline between parts.
    /// </summary>
    public Canvas Paint(Shape s, Rgba[] ramp, Shade mode = Shade.Sphere, bool edge = false)
    {
        var (x0, y0, x1, y1) = s.Bounds();
        if (x1 < 0) return this;
        double cx = (x0 + x1 + 1) / 2.0, cy = (y0 + y1 + 1) / 2.0;
        double rx = Math.Max(1, (x1 - x0 + 1) / 2.0), ry = Math.Max(1, (y1 - y0 + 1) / 2.0);
        return PaintLit(s, ramp, mode, edge, cx, cy, rx, ry);
    }

    /// <summary>Paints like <see cref="Paint"/> with the ball's centre and radii given.</summary>
    public Canvas PaintLit(Shape s, Rgba[] ramp, Shade mode, bool edge, double cx, double cy, double rx, double ry)
    {
        var (bx0, by0, bx1, by1) = s.Bounds();
        if (bx1 < 0) return this;
        var result = new List<(int X, int Y, Rgba C)>();
        for (int y = by0; y <= by1; y++)
            for (int x = bx0; x <= bx1; x++)
            {
                if (!s[x, y]) continue;
                Rgba c = ramp[2];
                switch (mode)
                {
                    case Shade.Rim:
                        bool lit = !s[x - 1, y] || !s[x, y - 1];
                        bool dark = !s[x + 1, y] || !s[x, y + 1];
                        c = lit && !dark ? ramp[3] : dark && !lit ? ramp[1] : ramp[2];
                        break;
                    case Shade.Sphere:
                        double nx = (x + 0.5 - cx) / rx, ny = (y + 0.5 - cy) / ry;
                        double nz = Math.Sqrt(Math.Max(0, 1 - nx * nx - ny * ny));
                        double d = -0.55 * nx - 0.62 * ny + 0.56 * nz;
                        c = d > 0.93 ? ramp[4] : d > 0.55 ? ramp[3] : d > 0.05 ? ramp[2] : ramp[1];
                        break;
                    case Shade.Vertical:
                        double t = (y - by0 + 0.5) / (by1 - by0 + 1);
                        c = t < 0.2 ? ramp[4] : t < 0.45 ? ramp[3] : t < 0.78 ? ramp[2] : ramp[1];
                        break;
                }
                if (edge)
                {
                    bool touches = (!s[x - 1, y] && Solid(x - 1, y)) || (!s[x + 1, y] && Solid(x + 1, y))
                        || (!s[x, y - 1] && Solid(x, y - 1)) || (!s[x, y + 1] && Solid(x, y + 1));
                    if (touches) c = ramp[0];
                }
                result.Add((x, y, c));
            }
        foreach (var (x, y, c) in result) this[x, y] = c;
        return this;
    }

    /// <summary>Draws a one-pixel outline around every opaque area (on transparent or see-through pixels).</summary>
    public Canvas Outline(Rgba c, bool diagonal = false)
    {
        var add = new List<(int, int)>();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (Solid(x, y)) continue;
                bool near = Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1);
                if (diagonal) near |= Solid(x - 1, y - 1) || Solid(x + 1, y - 1) || Solid(x - 1, y + 1) || Solid(x + 1, y + 1);
                if (near) add.Add((x, y));
            }
        foreach (var (x, y) in add) this[x, y] = c;
        return this;
    }

    /// <summary>Fills the shape only where the canvas is still fully transparent (floor shadows).</summary>
    public Canvas Beneath(Shape s, Rgba c)
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (s[x, y] && this[x, y].A == 0) this[x, y] = c;
        return this;
    }

    /// <summary>Draws another picture with its top-left corner at (x, y), each pixel as a scale × scale block.</summary>
    public Canvas Draw(Canvas src, int x, int y, int scale = 1)
    {
        for (int j = 0; j < src.H; j++)
            for (int i = 0; i < src.W; i++)
            {
                var c = src[i, j];
                if (c.A == 0) continue;
                for (int v = 0; v < scale; v++)
                    for (int u = 0; u < scale; u++)
                        Blend(x + i * scale + u, y + j * scale + v, c);
            }
        return this;
    }

    public Canvas Copy()
    {
        var c = new Canvas(W, H);
        Array.Copy(px, c.px, px.Length);
        return c;
    }

    public Canvas FlippedX()
    {
        var c = new Canvas(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                c[W - 1 - x, y] = this[x, y];
        return c;
    }

    /// <summary>Replaces colours (palette swap).</summary>
    public Canvas Swap(IReadOnlyList<(Rgba From, Rgba To)> map)
    {
        for (int i = 0; i < px.Length; i++)
            foreach (var (from, to) in map)
                if (px[i] == from)
                {
                    px[i] = to;
                    break;
                }
        return this;
    }

    /// <summary>The pixels as RGBA bytes, row by row from the top.</summary>
    public byte[] ToBytes()
    {
        var b = new byte[px.Length * 4];
        for (int i = 0; i < px.Length; i++)
        {
            var c = px[i];
            // Fully transparent pixels are written as 0,0,0,0 so that the bytes do not depend on drawing history.
            if (c.A == 0) continue;
            b[4 * i] = c.R; b[4 * i + 1] = c.G; b[4 * i + 2] = c.B; b[4 * i + 3] = c.A;
        }
        return b;
    }
}
