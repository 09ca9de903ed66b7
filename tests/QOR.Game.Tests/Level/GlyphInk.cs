using QOR.Engine;

namespace QOR.Game.Tests.Level;

/// <summary>
/// Glyphs as the window draws them: each screen pixel of a glyph quad samples the font atlas bilinearly at its
/// centre, as the desktop renderer's linear sampler does, and the tint is blended over the background by that
/// coverage. What a reader sees of a colour is the contrast of those blended pixels, not of the colour itself.
/// </summary>
public static class GlyphInk
{
    // Pixels fainter than this against the background are the glyphs' soft edges, not their ink.
    private const float Visible = 1.5f;

    /// <summary>The median contrast with <paramref name="background"/> of the visible pixels of every glyph quad in <paramref name="area"/>, by tint.</summary>
    public static Dictionary<Color, float> MedianContrast(DrawList list, Rect area, Color background)
    {
        var byTint = new Dictionary<Color, List<float>>();
        foreach (var quad in list.AsSpan())
        {
            if (quad.Kind != DrawCommandKind.Quad || quad.Texture is not { Format: TextureFormat.Alpha8 } atlas) continue;
            var centre = quad.Origin + (quad.AxisX + quad.AxisY) / 2;
            if (!area.Contains(centre)) continue;
            if (!byTint.TryGetValue(quad.Color, out var ratios)) byTint[quad.Color] = ratios = new List<float>();
            foreach (var coverage in Coverages(quad, atlas))
            {
                var seen = Blend(background, quad.Color, coverage * quad.Color.a);
                var ratio = ColorContrast.Ratio(seen, background);
                if (ratio >= Visible) ratios.Add(ratio);
            }
        }
        return byTint.Where(p => p.Value.Count > 0).ToDictionary(p => p.Key, p => p.Value.Order().ElementAt(p.Value.Count / 2));
    }

    private static IEnumerable<float> Coverages(DrawCommand quad, Texture atlas)
    {
        var (x0, y0) = ((int)MathF.Floor(quad.Origin.X), (int)MathF.Floor(quad.Origin.Y));
        var (x1, y1) = ((int)MathF.Ceiling(quad.Origin.X + quad.AxisX.X), (int)MathF.Ceiling(quad.Origin.Y + quad.AxisY.Y));
        for (var py = y0; py < y1; py++)
            for (var px = x0; px < x1; px++)
            {
                var s = (px + 0.5f - quad.Origin.X) / quad.AxisX.X;
                var t = (py + 0.5f - quad.Origin.Y) / quad.AxisY.Y;
                if (s is < 0 or > 1 || t is < 0 or > 1) continue;
                var u = quad.Source.x + s * quad.Source.width;
                var v = quad.Source.y + (1 - t) * quad.Source.height;
                yield return Bilinear(atlas, u - 0.5f, v - 0.5f);
            }
    }

    private static float Bilinear(Texture atlas, float x, float y)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        float At(int cx, int cy) => atlas.Pixels[Math.Clamp(cy, 0, atlas.Height - 1) * atlas.Width + Math.Clamp(cx, 0, atlas.Width - 1)] / 255f;
        var top = At(ix, iy) * (1 - fx) + At(ix + 1, iy) * fx;
        var bottom = At(ix, iy + 1) * (1 - fx) + At(ix + 1, iy + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    private static Color Blend(Color under, Color over, float alpha) =>
        new(under.r + (over.r - under.r) * alpha, under.g + (over.g - under.g) * alpha, under.b + (over.b - under.b) * alpha);
}
