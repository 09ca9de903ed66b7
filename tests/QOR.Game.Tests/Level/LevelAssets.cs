namespace QOR.Game.Tests.Level;

/// <summary>
/// A temporary assets folder: the shipped resources linked in, the given configuration document as "zh-cn/qor.json",
/// and, for windows level play opens whose views are not shipped yet, a plain full-screen view each.
/// </summary>
internal static class LevelAssets
{
    private static readonly string[] OpenedWindows = ["PanelStart", "PanelLose", "PanelStore", "PanelEnemyIllustrations"];

    public static string Create(string configDocument)
    {
        var shipped = AppContext.BaseDirectory;
        var root = Directory.CreateTempSubdirectory("qor-level-").FullName;
        var language = Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "zh-cn")).FullName;
        File.WriteAllText(Path.Combine(language, "qor.json"), configDocument);
        LinkEntries(Path.Combine(shipped, "StreamingAssets"), Path.Combine(root, "StreamingAssets"), except: "zh-cn");
        var resources = Path.Combine(root, "Resources");
        LinkEntries(Path.Combine(shipped, "Resources"), resources, except: "UI");
        LinkEntries(Path.Combine(shipped, "Resources", "UI"), Path.Combine(resources, "UI"), except: "View");
        var views = Path.Combine(resources, "UI", "View");
        LinkEntries(Path.Combine(shipped, "Resources", "UI", "View"), views, except: null);
        foreach (var window in OpenedWindows)
        {
            var file = Path.Combine(views, window + ".json");
            if (!File.Exists(file)) File.WriteAllText(file, PlainView(window));
        }
        return root;
    }

    private static string PlainView(string name) =>
        $$"""{ "name": "{{name}}", "anchorMin": [0, 0], "anchorMax": [1, 1], "components": [ { "type": "Image", "color": "#00000080" } ] }""";

    private static void LinkEntries(string from, string to, string? except)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from)) return;
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            if (name == except) continue;
            var link = Path.Combine(to, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
    }
}
