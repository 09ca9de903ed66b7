/*
 * Collects the texts the game may show from three sources: the shipped templates and scenes, the
 * configuration, and the string literals in the game's source. The test splits them into
 * characters and looks each one up in the baked font. The source is read from the checkout, so the
 * test needs the repository and not only the build output.
 */
using System.Text;
using System.Text.RegularExpressions;
using QOR.Engine;

namespace QOR.Game.Tests.Assets;

/// <summary>Every character the game can show has a glyph in the baked font, so text renders without a system font.</summary>
public partial class GlyphCoverageTests
{
    [Fact]
    public void Every_character_of_templates_configuration_and_code_messages_has_a_glyph()
    {
        using var host = new HeadlessHost();
        var font = Font.Load(host.World.Resources, "Font/qor")!;

        // Runes rather than chars, so a surrogate pair is looked up as one code point. Grouping
        // names a missing character once, with the first place it was found.
        var missing = ShownTexts()
            .SelectMany(t => t.Text.EnumerateRunes().Select(r => (t.Where, Rune: r)))
            .Where(x => !Rune.IsWhiteSpace(x.Rune) && !Rune.IsControl(x.Rune) && !font.HasGlyph(x.Rune.Value))
            .GroupBy(x => x.Rune)
            .Select(g => $"'{g.Key}' (U+{g.Key.Value:X4}) in {g.First().Where}")
            .ToList();

        Assert.Empty(missing);
        // Guards against an empty scan: if no texts were collected, nothing would be missing and
        // the check above would pass.
        Assert.Contains(ShownTexts(), t => t.Text.Contains("战力不足", StringComparison.Ordinal));
    }

    private static IEnumerable<(string Where, string Text)> ShownTexts()
    {
        foreach (var file in Directory.EnumerateFiles(RepoFiles.Resources, "*.json", SearchOption.AllDirectories).Where(IsView))
            foreach (var s in RepoFiles.StringsIn(file)) yield return (Path.GetFileName(file), s);
        foreach (var s in RepoFiles.StringsIn(RepoFiles.ConfigPath)) yield return ("qor.json", s);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoFiles.Root, "src", "QOR.Game"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in StringLiteral().Matches(File.ReadAllText(file))) yield return (Path.GetFileName(file), m.Groups[1].Value);
    }

    // Templates and scenes; the font description itself is not text on screen.
    private static bool IsView(string file) => !file.Contains($"{Path.DirectorySeparatorChar}Font{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    /// <summary>
    /// Group 1 is the text between two quotes on one line, where a backslash takes the next
    /// character with it: "a\"b" is one literal. Escapes are not decoded, so \n is checked as a
    /// backslash and an n.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();
}
