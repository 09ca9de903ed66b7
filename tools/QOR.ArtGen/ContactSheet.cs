/*
 * Lays out the entries group by group in wrapping rows and draws them on one tall picture,
 * followed by optional font samples and a strip of palette colours. A canvas cannot grow, so Build
 * first measures with Size and records positions in two lists, headers and placed, and creates the
 * sheet only when the full height is known. The drawing pass then replays those lists, so any
 * spacing changed in one pass must be changed in the other.
 */
using QOR.ArtGen.Art;
using QOR.ArtGen.Core;
using QOR.ArtGen.Font;

namespace QOR.ArtGen;

/// <summary>docs/art-sheet.png: every sprite at 2x, labelled by its resource path, grouped.</summary>
public static class ContactSheet
{
    private const int Width = 1600, Margin = 12, LabelH = 16, Gap = 6;

    /// <summary>Groups drawn over the stone floor, to show how the picture sits in a cell.</summary>
    private static readonly HashSet<string> OnFloor = ["treasure", "enemy", "hero", "editor", "floor"];

    public static Canvas Build(IReadOnlyList<Entry> entries, FontFace font, int scale = 2, int width = Width, FontBaker.Atlas? atlas = null)
    {
        // Distinct yields groups in order of first appearance, so the order of the entries sets
        // the order of the sections.
        var groups = entries.Select(e => e.Group).Distinct().ToList();
        var floor = Floors.Stone(1);
        // First pass: measure, second pass: draw.
        var placed = new List<(Entry E, int X, int Y)>();
        var headers = new List<(string Text, int Y)>();
        int y = Margin;
        foreach (var g in groups)
        {
            headers.Add((g, y));
            y += 24;
            int x = Margin, rowH = 0;
            foreach (var e in entries.Where(e => e.Group == g))
            {
                var (w, h) = Size(e, font, scale);
                // Wraps when the entry would cross the right margin, x = 1588 at the default
                // width. The second condition keeps an entry wider than the sheet at the start of
                // its row, where wrapping would gain nothing.
                if (x + w > width - Margin && x > Margin)
                {
                    x = Margin;
                    y += rowH + Gap;
                    rowH = 0;
                }
                placed.Add((e, x, y));
                x += w + Gap * 2;
                rowH = Math.Max(rowH, h);
            }
            y += rowH + Gap * 3;
        }
        int sampleY = y;
        // The 3 is the number of lines in Samples and has to match it, or the palette strip lands
        // at the wrong height.
        if (atlas != null) y += 24 + 3 * atlas.LineHeight + Gap;
        int paletteY = y;
        y += 24 + 20;
        var sheet = new Canvas(width, y + Margin).Clear(Rgba.Hex("#1b1724"));
        if (atlas != null)
        {
            headers.Add(("font atlas (Font/qor.json, drawn from the baked pages)", sampleY));
            int ly = sampleY + 24;
            foreach (var line in Samples)
            {
                atlas.Draw(sheet, line, Margin, ly, Palette.White);
                ly += atlas.LineHeight;
            }
        }
        headers.Add(("palette", paletteY));
        int sx = Margin;
        foreach (var (_, ramp) in Palette.All)
        {
            foreach (var col in ramp)
            {
                sheet.Rect(sx, paletteY + 24, 12, 16, col);
                sx += 12;
            }
            sx += 6;
        }
        // Headers are drawn only now because the font and palette sections add theirs after the
        // sheet exists.
        foreach (var (text, hy) in headers)
        {
            sheet.Rect(Margin, hy + 18, width - 2 * Margin, 1, Palette.Stone[2]);
            font.DrawText(sheet, text, Margin, hy, 16, Palette.Gold[3]);
        }
        foreach (var (e, ex, ey) in placed)
        {
            string label = e.IsFolder ? $"{e.Path}/1..{e.Pictures.Count}" : e.Path;
            font.DrawText(sheet, label, ex, ey, 11, Palette.Bone[3]);
            int px = ex;
            foreach (var pic in e.Pictures)
            {
                int py = ey + LabelH;
                // The backing goes down before the picture, because Draw skips transparent pixels
                // and lets it show through.
                if (OnFloor.Contains(e.Group) && pic.W == 32 && pic.H == 32)
                    sheet.Draw(floor, px, py, scale);
                else
                    Checker(sheet, px, py, pic.W * scale, pic.H * scale);
                sheet.Draw(pic, px, py, scale);
                px += pic.W * scale + 4;
            }
        }
        return sheet;
    }

    private static readonly string[] Samples =
    [
        "第3关  对战 [金牛]  获得 [蓝宝石] 防御 +3  血量不足!!!  钥匙不足",
        "QOR 0123456789 ABCDEFG abcdefg ,.;:!?()[]{}<>+-*/=_%#@&\"' 　，。！？：；“”（）【】",
        "龙吟心 神奇的地宫 星形轮 地狱三头犬 冰焰猛犸象 独角兽之王 继续探索!",
    ];

    private static (int W, int H) Size(Entry e, FontFace font, int scale)
    {
        string label = e.IsFolder ? $"{e.Path}/1..{e.Pictures.Count}" : e.Path;
        // Each picture is followed by 4 pixels, less the last gap: two 32-pixel frames at scale 2
        // take 2 × 68 - 4 = 132. The drawing loop in Build uses the same step. An entry needs at
        // least one picture, since Max throws on an empty sequence.
        int pw = e.Pictures.Sum(p => p.W * scale + 4) - 4;
        int ph = e.Pictures.Max(p => p.H * scale);
        // A long label can be wider than its pictures, so the larger width is reserved to keep
        // neighbours from overlapping.
        return (Math.Max(pw, font.Measure(label, 11)), LabelH + ph);
    }

    private static void Checker(Canvas c, int x, int y, int w, int h)
    {
        // Integer division makes squares of 8 sheet pixels, counted from the picture's own corner
        // and not enlarged with the scale.
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                c[x + i, y + j] = ((i / 8) + (j / 8)) % 2 == 0 ? Rgba.Hex("#2a2535") : Rgba.Hex("#332d40");
    }
}
