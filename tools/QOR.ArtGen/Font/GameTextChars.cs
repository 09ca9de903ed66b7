using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace QOR.ArtGen.Font;

/// <summary>
/// The characters the game itself shows: ASCII, the common punctuation, and every character of the string literals
/// of the game's code (src/QOR.Game), of its templates and scenes (assets/Resources, the font aside) and of its
/// configuration document. They go on the atlas's first page, so the game's own screens draw from that page alone;
/// the rest of the coverage, for texts the player's system supplies, waits on later pages until something needs it.
/// </summary>
public static partial class GameTextChars
{
    public static SortedSet<int> Collect(string repoRoot)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        for (int c = 0x3000; c <= 0x303F; c++) set.Add(c);   // CJK symbols and punctuation
        for (int c = 0x2010; c <= 0x2027; c++) set.Add(c);   // dashes, quotes, ellipsis
        foreach (var text in Texts(repoRoot))
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > 32) set.Add(rune.Value);
        return set;
    }

    private static IEnumerable<string> Texts(string root)
    {
        var resources = Path.Combine(root, "assets", "Resources");
        var font = Path.Combine(resources, "Font") + Path.DirectorySeparatorChar;
        var json = Directory.EnumerateFiles(resources, "*.json", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(font, StringComparison.Ordinal))
            .Append(Path.Combine(root, "assets", "StreamingAssets", "zh-cn", "qor.json"));
        foreach (var file in json)
            foreach (var s in JsonStrings(file)) yield return s;
        var code = Directory.EnumerateFiles(Path.Combine(root, "src", "QOR.Game"), "*.cs", SearchOption.AllDirectories);
        foreach (var file in code)
            foreach (Match m in StringLiteral().Matches(File.ReadAllText(file, Encoding.UTF8))) yield return m.Groups[1].Value;
    }

    private static List<string> JsonStrings(string file)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(file, Encoding.UTF8), options);
        var found = new List<string>();
        Walk(doc.RootElement, found);
        return found;
    }

    private static void Walk(JsonElement e, List<string> found)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                found.Add(e.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(item, found);
                break;
            case JsonValueKind.Object:
                foreach (var member in e.EnumerateObject()) Walk(member.Value, found);
                break;
        }
    }

    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();
}
