using System.Text;
using QOR.ArtGen.Core;
using StbImageWriteSharp;

namespace QOR.ArtGen.Font;

/// <summary>
/// Bakes the bitmap font: Font/qor.json (metrics and pages), the glyph table Font/qor_glyphs.bin (see
/// <see cref="GlyphTableFile"/>) and the pages Font/qor_0.png, qor_1.png, ... (white glyphs, alpha = coverage, at
/// most 2048 × 2048, 1 px padding).
/// </summary>
public static class FontBaker
{
    public const int Size = 40, PageSize = 2048, Pad = 1;
    public const string FaceName = "Noto Sans CJK SC Regular";
    public const string GlyphTablePath = "Font/qor_glyphs";

    /// <summary>What was baked; the first <c>GamePages</c> pages hold the <c>GameGlyphs</c> glyphs of the game's own texts.</summary>
    public sealed record Result(int Glyphs, int Requested, int Pages, int GamePages, int GameGlyphs, int Level1, IReadOnlyList<int> Missing, Atlas Atlas);

    /// <summary>The baked atlas in memory: coverage pages and the glyph table, to draw a sample from it.</summary>
    public sealed record Atlas(int Ascent, int LineHeight, IReadOnlyList<byte[]> Pages, IReadOnlyDictionary<int, (int P, int X, int Y, int W, int H, int Ox, int Oy, int Adv)> Glyphs)
    {
        /// <summary>Draws a text from the atlas pages (not from the font), as the engine will.</summary>
        public int Draw(Canvas c, string text, int x, int y, Rgba color)
        {
            int pen = x;
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Glyphs.TryGetValue(rune.Value, out var g)) continue;
                var page = Pages[g.P];
                for (int j = 0; j < g.H; j++)
                    for (int i = 0; i < g.W; i++)
                    {
                        int a = page[((g.Y + j) * PageSize + g.X + i) * 2 + 1];
                        if (a > 0) c.Blend(pen + g.Ox + i, y + g.Oy + j, color.WithAlpha((byte)(color.A * a / 255)));
                    }
                pen += g.Adv;
            }
            return pen - x;
        }
    }

    private sealed record Placed(int Code, int Page, int X, int Y, GlyphBitmap Bmp, int Adv);

    public static Result Bake(Output o, FontFace face, string dataDir, IReadOnlySet<int> gameChars)
    {
        var wanted = CharSet.Build(dataDir);
        wanted.UnionWith(gameChars);
        float scale = face.ScaleForEm(Size);
        var (asc, desc, gap) = face.VMetrics();
        int ascent = (int)Math.Round(asc * scale);
        int lineHeight = (int)Math.Round((asc - desc + gap) * scale);

        var placed = new List<Placed>();
        var missing = new List<int>();
        int page = 0, x = 0, y = 0, rowH = 0;
        // The game's own characters first, then the rest of the coverage on pages of its own: the game's screens
        // draw from the first pages alone, and a later page is decoded only when a text first needs it.
        var groups = new[] { wanted.Where(gameChars.Contains).ToList(), wanted.Where(c => !gameChars.Contains(c)).ToList() };
        int gamePages = 0;
        foreach (var group in groups)
        {
            if (x > 0 || y > 0)
            {
                page++;
                x = y = rowH = 0;
            }
            foreach (int code in group)
            {
                int g = face.GlyphIndex(code);
                if (g == 0)
                {
                    missing.Add(code);
                    continue;
                }
                var bmp = face.Render(g, scale);
                int adv = (int)Math.Round(face.HMetrics(g).Advance * scale);
                if (bmp.W == 0 || bmp.H == 0)
                {
                    placed.Add(new Placed(code, 0, 0, 0, new GlyphBitmap(0, 0, 0, 0, []), adv));
                    continue;
                }
                int cw = bmp.W + 2 * Pad, ch = bmp.H + 2 * Pad;
                if (x + cw > PageSize)
                {
                    x = 0;
                    y += rowH;
                    rowH = 0;
                }
                if (y + ch > PageSize)
                {
                    page++;
                    x = y = rowH = 0;
                }
                placed.Add(new Placed(code, page, x + Pad, y + Pad, bmp, adv));
                x += cw;
                rowH = Math.Max(rowH, ch);
            }
            if (gamePages == 0) gamePages = page + 1;
        }

        int pages = page + 1;
        var pageBytes = new List<byte[]>();
        for (int p = 0; p < pages; p++)
        {
            // Each page is cut to the rows it uses (rounded up to a multiple of 64) to keep it small.
            int used = placed.Where(q => q.Page == p && q.Bmp.H > 0).Select(q => q.Y + q.Bmp.H + Pad).DefaultIfEmpty(1).Max();
            int height = Math.Min(PageSize, (used + 63) / 64 * 64);
            // Grey + alpha: every pixel white (grey 255), the alpha is the coverage. Decoders expand it to white RGBA.
            var ga = new byte[PageSize * height * 2];
            for (int i = 0; i < PageSize * height; i++) ga[2 * i] = 255;
            foreach (var q in placed.Where(q => q.Page == p))
                for (int j = 0; j < q.Bmp.H; j++)
                    for (int i = 0; i < q.Bmp.W; i++)
                        ga[((q.Y + j) * PageSize + q.X + i) * 2 + 1] = q.Bmp.Alpha[j * q.Bmp.W + i];
            pageBytes.Add(ga);
            using var ms = new MemoryStream();
            new ImageWriter().WritePng(ga, PageSize, height, ColorComponents.GreyAlpha, ms);
            o.Resource($"Font/qor_{p}.png", ms.ToArray(), $"font atlas page {p} ({PageSize} × {height})");
        }

        var table = placed.ToDictionary(q => q.Code, q => (q.Page, q.X, q.Y, q.Bmp.W, q.Bmp.H, q.Bmp.W == 0 ? 0 : q.Bmp.X0, q.Bmp.W == 0 ? 0 : ascent + q.Bmp.Y0, q.Adv));
        var sorted = table.OrderBy(e => e.Key).Select(e => (e.Key, e.Value)).ToList();
        o.Resource($"{GlyphTablePath}.bin", GlyphTableFile.Write(sorted), $"glyph table ({placed.Count} glyphs, binary)");

        var sb = new StringBuilder();
        sb.Append("{\"face\":\"").Append(FaceName).Append("\",\"license\":\"SIL Open Font License 1.1\",\"size\":").Append(Size)
          .Append(",\"lineHeight\":").Append(lineHeight).Append(",\"ascent\":").Append(ascent).Append(",\"pages\":[");
        sb.Append(string.Join(",", Enumerable.Range(0, pages).Select(p => $"\"Font/qor_{p}\"")));
        sb.Append("],\"glyphTable\":\"").Append(GlyphTablePath).Append("\"}\n");
        o.Resource("Font/qor.json", new UTF8Encoding(false).GetBytes(sb.ToString()), "font metrics, pages and where the glyph table is");

        var license = File.ReadAllText(Path.Combine(dataDir, "LICENSE-font.txt"), Encoding.UTF8);
        int cut = license.IndexOf("\nUsed for:", StringComparison.Ordinal);
        license = license.Insert(cut + 1, $"Copyright (the font's own notice): {face.Copyright}\n");
        o.Resource("Font/LICENSE-font.txt", new UTF8Encoding(false).GetBytes(license), "the font's name, copyright and SIL Open Font License 1.1");

        var covered = placed.Select(q => q.Code).ToHashSet();
        return new Result(placed.Count, wanted.Count, pages, gamePages, placed.Count(q => gameChars.Contains(q.Code)),
            CharSet.CountLevel1(covered), missing, new Atlas(ascent, lineHeight, pageBytes, table));
    }
}
