/*
 * Checks the generated files on disk by presence, length and name, without opening them. Run first
 * walks the paths from RequiredFiles, then compares each frame folder's listing with an unbroken
 * 1.png..n.png sequence, and last looks for two documents under the repository root. Problems are
 * gathered as text instead of thrown, so one run reports them all. It must run after the files
 * have been written.
 */
using QOR.ArtGen.Art;

namespace QOR.ArtGen;

/// <summary>The tool's own check: every resource the game loads must exist (and frame folders must hold frames).</summary>
public static class Check
{
    /// <summary>Files (relative to assets/Resources, without ".png" for pictures) that must exist.</summary>
    public static IEnumerable<string> RequiredFiles()
    {
        // Each path carries its extension, because Run joins it to the resource root unchanged.
        foreach (int id in new[] { 0, 1, 2, 3, 5, 10, 11, 71, 72, 73, 74, 4001, 4002, 4003 }) yield return $"Sprite/Floor/{id}.png";
        for (int id = 2001; id <= 2022; id++) yield return $"Sprite/Treasure/{id}.png";
        for (int id = 3001; id <= 3015; id++)
            for (int f = 1; f <= 4; f++) yield return $"Sprite/Enemy/{id}/{f}.png";
        // Only the first player frame is required; the folder check in Run covers the numbering of
        // further ones.
        foreach (var folder in new[] { "Sprite/Player", "Sprite/Player1" })
            yield return $"{folder}/1.png";
        for (int e = 1; e <= 4; e++)
            for (int f = 1; f <= 4; f++) yield return $"Sprite/Effect/{e}/{f}.png";
        for (int u = 1; u <= 2; u++)
            for (int f = 1; f <= 6; f++) yield return $"Sprite/User{u}/{f}.png";
        yield return "Sprite/1.png";
        yield return "Sprite/2.png";
        yield return "Sprite/GirdIcon/0.png";
        foreach (int id in EditorIcons.PaletteIds) yield return $"Sprite/GirdIcon/{id}.png";
        foreach (var ui in new[]
        {
            "panel", "panel_dark", "button", "button_hover", "button_pressed", "button_round", "arrow",
            "icon_hp", "icon_attack", "icon_defend", "icon_gold", "icon_strength", "key_yellow", "key_blue", "key_red",
            "bg_start", "tower", "tower_door", "bg_level", "white", "close",
        })
            yield return $"Sprite/UI/{ui}.png";
        foreach (var mark in new[] { "circle", "triangle", "square", "skull", "warn" }) yield return $"Sprite/Marks/{mark}.png";
        yield return "Ads/banner_1.png";
        yield return "Ads/interstitial_1.png";
        yield return "Ads/reward_1.png";
        yield return "Font/qor.json";
        yield return "Font/qor_glyphs.bin";
        // Only page 0 is listed, since FontBaker settles the number of pages while baking.
        yield return "Font/qor_0.png";
        yield return "Font/LICENSE-font.txt";
        foreach (var a in new[] { "music", "step", "pickup", "hit", "door" }) yield return $"Audio/{a}.wav";
    }

    /// <summary>Returns the list of problems (empty when all is well).</summary>
    public static List<string> Run(string resourcesRoot, string repoRoot)
    {
        var problems = new List<string>();
        foreach (var rel in RequiredFiles())
        {
            var full = Path.Combine(resourcesRoot, rel);
            // Existence is tested first because FileInfo.Length throws for a missing file.
            if (!File.Exists(full)) problems.Add($"missing: assets/Resources/{rel}");
            else if (new FileInfo(full).Length == 0) problems.Add($"empty: assets/Resources/{rel}");
        }
        // A frame folder holds only frames named 1..n, with no gap.
        var frameDirs = new[] { "Sprite/Player", "Sprite/Player1" }
            .Concat(Enumerable.Range(3001, 15).Select(i => $"Sprite/Enemy/{i}"))
            .Concat(Enumerable.Range(1, 4).Select(i => $"Sprite/Effect/{i}"));
        // The enemy and effect ranges here must stay in step with the loops in RequiredFiles.
        foreach (var dir in frameDirs)
        {
            var full = Path.Combine(resourcesRoot, dir);
            // An absent folder is already reported through its missing 1.png.
            if (!Directory.Exists(full)) continue;
            // Both lists need the same ordinal sort, which puts 10.png before 2.png.
            var names = Directory.GetFiles(full).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToList();
            // The file count sets the expected names: 1, 2 and 4 give three files, so 3.png is
            // expected and the comparison fails. A stray file fails likewise.
            var expected = Enumerable.Range(1, names.Count).Select(i => $"{i}.png").OrderBy(n => n, StringComparer.Ordinal).ToList();
            if (!names.SequenceEqual(expected)) problems.Add($"frame folder {dir} holds {string.Join(", ", names)}; expected 1.png..{names.Count}.png");
        }
        foreach (var doc in new[] { "docs/art.md", "docs/art-sheet.png" })
            if (!File.Exists(Path.Combine(repoRoot, doc))) problems.Add($"missing: {doc}");
        return problems;
    }
}
