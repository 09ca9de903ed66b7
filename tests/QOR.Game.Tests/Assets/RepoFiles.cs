using System.Text.Json;

namespace QOR.Game.Tests.Assets;

/// <summary>The checkout the tests run from, and the shipped assets copied next to them.</summary>
internal static class RepoFiles
{
    public static string Root => RepoPaths.Root;

    public static string Resources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string ConfigPath => Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json");

    /// <summary>
    /// Every template and scene of the game as its resource path ("UI/View/PanelFight", "Scenes/Boot"); the desktop
    /// host's demo scene uses a component of the host's own and is tested there.
    /// </summary>
    public static IEnumerable<string> TemplatePaths() =>
        Directory.EnumerateFiles(Resources, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Resources, f).Replace('\\', '/'))
            .Where(p => p.StartsWith("UI/", StringComparison.Ordinal) || p.StartsWith("Scenes/", StringComparison.Ordinal))
            .Select(p => p[..^".json".Length])
            .Where(p => p != "Scenes/Demo")
            .Order();

    /// <summary>Every string value anywhere in a JSON file.</summary>
    public static IEnumerable<string> StringsIn(string jsonFile)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(jsonFile), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return Strings(doc.RootElement).ToList();
    }

    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
