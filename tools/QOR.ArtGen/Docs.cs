/*
 * Assembles the Markdown page that describes the generated resources and returns it as one string,
 * leaving the saving to the caller. The lists come from what the Output has recorded by the time
 * Build runs, so pictures, slices and other files must be registered first. Font figures come from
 * the bake result, and a few numbers from constants of the drawing, font and music code. The
 * remaining prose is literal and has to be edited by hand when the behaviour it describes changes.
 */
using System.Text;
using QOR.ArtGen.Art;
using QOR.ArtGen.Audio;
using QOR.ArtGen.Core;
using QOR.ArtGen.Font;

namespace QOR.ArtGen;

/// <summary>Writes docs/art.md: every path the tool writes, one line each, and the nine-slice borders.</summary>
public static class Docs
{
    /// <summary>
    /// A null font leaves out the atlas section only; the other sections are still built.
    /// </summary>
    public static string Build(Output o, FontBaker.Result? font)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Art, font and sound");
        sb.AppendLine();
        sb.AppendLine("Everything here is drawn, baked or synthesised in code by `tools/QOR.ArtGen` and committed;");
        sb.AppendLine("`dotnet run --project tools/QOR.ArtGen` writes it all again, byte for byte the same, and then checks that every");
        sb.AppendLine("required path exists (it exits 1 and names the path when one is missing). `docs/art-sheet.png` shows every");
        sb.AppendLine("picture at 2x with its path. This file is written by the tool too.");
        sb.AppendLine();
        sb.AppendLine("Resource paths are relative to `assets/Resources/`: a picture \"Sprite/Floor/3\" is the file `Sprite/Floor/3.png`;");
        sb.AppendLine("a frame set (\"all sprites under a path\") is a folder of numbered pictures `1.png`, `2.png`, … in natural order.");
        sb.AppendLine();
        sb.AppendLine("## Style");
        sb.AppendLine();
        sb.AppendLine("- Pixel art on a 32 × 32 grid per cell (effects 48 × 48, HUD icons 16 × 16), drawn for point sampling.");
        // The count and the colour are typed here, not read: fifteen matches the length of
        // Palette.All and #140c1c matches Palette.Outline. The alpha of 96 given for the shadow
        // below likewise repeats Palette.Shadow.
        sb.AppendLine("- One palette of fifteen five-step ramps (`Core/Palette.cs`), dark outlines (#140c1c), light from the top left.");
        sb.AppendLine("- Cell sprites that stand on the floor (treasures, monsters, the hero, the merchant, pillar and tree) are transparent");
        sb.AppendLine("  around the figure and cast a soft shadow (the outline colour at alpha 96); floors, void, stairs, doors, wall and lava fill the cell.");
        sb.AppendLine("- Animation: monsters 4 idle frames (breathe on frames 2 and 3, blink on frame 4, flames flicker on every frame);");
        sb.AppendLine("  the hero 4 idle frames; effects 6 frames (0.6 s at 0.1 s a frame).");
        sb.AppendLine();
        sb.AppendLine("## Nine-slice borders (at 1x)");
        sb.AppendLine();
        sb.AppendLine("| Picture | Border |");
        sb.AppendLine("|---|---|");
        // NineSlice is sorted by ordinal path, so the row order does not depend on the order of
        // the Slice calls. A path sliced twice has one row, holding the last border.
        foreach (var (path, border) in o.NineSlice) sb.AppendLine($"| `{path}` | {border} |");
        sb.AppendLine();
        // Position and size of the opening are read from TowerDoorRect and follow it, while the
        // 128 × 224 of the whole tower is literal text.
        sb.AppendLine($"The start screen's tower (`Sprite/UI/tower`, 128 × 224) has its door opening at x {Backdrops.TowerDoorRect.X}, y {Backdrops.TowerDoorRect.Y}");
        sb.AppendLine($"(from the top left), {Backdrops.TowerDoorRect.W} × {Backdrops.TowerDoorRect.H}; `Sprite/UI/tower_door` is exactly that size and covers it. Behind the door the opening is black.");
        sb.AppendLine();
        sb.AppendLine("## Pictures");
        sb.AppendLine();
        // Groups appear in the order in which their first entry was recorded, and entries keep
        // their recorded order within a group. Entries of one group need not be adjacent, since
        // the inner query gathers them by name.
        foreach (var group in o.Entries.Select(e => e.Group).Distinct())
        {
            sb.AppendLine($"### {group}");
            sb.AppendLine();
            foreach (var e in o.Entries.Where(e => e.Group == group))
            {
                // The size of the first picture stands for the whole set, so the frames should
                // share one size. An entry needs at least one picture, or this index throws.
                var p = e.Pictures[0];
                string size = $"{p.W} × {p.H}";
                // A folder entry "A/b" with 4 frames prints as `A/b/1..4`, matching the numbering
                // from 1 that Output.Frames uses for its files.
                string path = e.IsFolder ? $"`{e.Path}/1..{e.Pictures.Count}`" : $"`{e.Path}`";
                sb.AppendLine($"- {path} ({size}{(e.IsFolder ? $", {e.Pictures.Count} frames" : "")}): {e.What}");
            }
            sb.AppendLine();
        }
        sb.AppendLine("## Font, audio and licence files");
        sb.AppendLine();
        foreach (var (path, what) in o.OtherFiles) sb.AppendLine($"- `{path}`: {what}");
        sb.AppendLine();
        if (font != null)
        {
            sb.AppendLine("## The font atlas");
            sb.AppendLine();
            sb.AppendLine($"Baked from the Simplified Chinese face of `/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc` (Noto Sans CJK SC");
            sb.AppendLine($"Regular, SIL Open Font License 1.1, see `Font/LICENSE-font.txt`) with StbTrueTypeSharp at an em of {FontBaker.Size} px:");
            // The glyph count covers characters that were placed, including blank ones such as the
            // space; characters the face lacks are not in it.
            sb.AppendLine($"ascent {font.Atlas.Ascent} px, line height {font.Atlas.LineHeight} px, {font.Glyphs} glyphs on {font.Pages} pages of at most");
            // The height is "at most" because the baker cuts each page to its used rows: 1000 used
            // rows become (1000 + 63) / 64 * 64 = 1024. The width stays PageSize.
            sb.AppendLine($"{FontBaker.PageSize} × {FontBaker.PageSize} (grey + alpha PNG: white, alpha = coverage; 1 px padding around each glyph).");
            sb.AppendLine();
            sb.AppendLine("Coverage: ASCII 32-126; U+3000-303F and U+FF00-FFEF (where the face has a glyph); general punctuation, arrows and");
            sb.AppendLine("a few symbols; the GB2312 symbol rows A1-A3, A6 and A8; every GB2312 hanzi, level 1 (3755, the common characters;");
            sb.AppendLine($"{font.Level1} covered) and level 2 (3008), which together hold nearly all of the 3500-character common-use list;");
            sb.AppendLine("every character of `tools/QOR.ArtGen/Data/text-chars.txt`; and every character the game shows (below). The exact");
            sb.AppendLine("3500 list is not available on the build machine, so the GB2312 set stands in for it.");
            sb.AppendLine();
            // The helper supplies noun and verb together, so a value of 1 reads "the first page
            // holds" and 2 reads "the first 2 pages hold".
            sb.AppendLine($"Order: the first {Pages(font.GamePages)} {font.GameGlyphs} glyphs, every character the game itself shows (ASCII, U+3000-303F,");
            sb.AppendLine("U+2010-2027, and every character of the string literals of `src/QOR.Game`, of the templates and scenes under");
            sb.AppendLine("`assets/Resources` and of `assets/StreamingAssets/zh-cn/qor.json`; `Font/GameTextChars.cs`). The rest of the");
            sb.AppendLine("coverage follows on pages of its own; the engine decodes a page only when a text first draws from it, so the");
            sb.AppendLine("game's screens draw from the first pages alone. Within each part glyphs are placed in code-point order, and each");
            sb.AppendLine("page is cut to the rows it uses (a multiple of 64). A text added to the game with a character not yet on the");
            sb.AppendLine("first pages still renders (from a later page, which then loads); run the tool again to move it forward.");
            sb.AppendLine();
            // A plain string, not an interpolated one, because the JSON braces must come out as
            // they stand.
            sb.AppendLine("`Font/qor.json`: `{\"face\",\"license\",\"size\",\"lineHeight\",\"ascent\",\"pages\":[\"Font/qor_0\",…],\"glyphTable\":\"Font/qor_glyphs\"}`.");
            sb.AppendLine("`Font/qor_glyphs.bin`, the glyph table, read at start-up with no parsing: the bytes `QGT1`, the glyph count (int32),");
            // The record size is read from the table writer, but the field list is literal. The
            // fields named add up to 4 + 8 * 2 = 20 bytes, so a change of layout must be made in
            // both places.
            sb.AppendLine($"then one {GlyphTableFile.RecordSize}-byte record a glyph in code-point order: the code point (int32), then `p` (page), `x`, `y`, `w`, `h`,");
            // The baker stores `oy` as ascent + Y0, where Y0 counts down from the baseline: an
            // ascent of 46 and a Y0 of -30 would give 16.
            sb.AppendLine("`ox`, `oy`, `adv` (int16 each), little-endian, in atlas pixels. `ox` is the bitmap's left offset from the pen, `oy`");
            sb.AppendLine("the distance from the line's top (the ascent line) down to the bitmap's top, `adv` the advance. Space and other");
            sb.AppendLine("blank glyphs have `w` = `h` = 0. (The engine also reads a font whose glyphs are inline in the JSON,");
            sb.AppendLine("`\"glyphs\":[{\"c\",\"p\",\"x\",\"y\",\"w\",\"h\",\"ox\",\"oy\",\"adv\"},…]`.)");
            sb.AppendLine();
        }
        sb.AppendLine("## Music");
        sb.AppendLine();
        // Only the bar count is read from code. The 40 s is literal: at 120 bpm it is 80 beats, or
        // 20 bars of four, so it must be edited if Music.Bars changes.
        sb.AppendLine($"`Audio/music.wav`: \"Tower of Keys\", {Music.Bars} bars at 120 bpm in D dorian (A A' B B' A''), 40 s, loops seamlessly");
        sb.AppendLine("(every step is exactly 2756 samples and no note rings past its slot). 25 % pulse lead, 12.5 % pulse arpeggios,");
        sb.AppendLine("triangle bass and kick, LFSR noise snare and hats. 22050 Hz, 16-bit, mono.");
        return sb.ToString();
    }

    private static string Pages(int n) => n == 1 ? "page holds" : $"{n} pages hold";
}
