/*
 * Builds a folder that takes the place of the shipped assets without copying them: symbolic links
 * point to the shipped content, while zh-cn is a real directory that holds nothing but the given
 * document.
 */
namespace QOR.Game.Tests.Level;

/// <summary>A temporary assets folder: the shipped ones linked in, with the given configuration document as "zh-cn/qor.json".</summary>
internal static class LevelAssets
{
    public static string Create(string configDocument)
    {
        var shipped = AppContext.BaseDirectory;
        var root = Directory.CreateTempSubdirectory("qor-level-").FullName;
        Directory.CreateSymbolicLink(Path.Combine(root, "Resources"), Path.Combine(shipped, "Resources"));
        var language = Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "zh-cn")).FullName;
        File.WriteAllText(Path.Combine(language, "qor.json"), configDocument);
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, "StreamingAssets")))
        {
            var name = Path.GetFileName(entry);
            // zh-cn already exists under root as a real directory, so creating a link of that name
            // would fail.
            if (name == "zh-cn") continue;
            var link = Path.Combine(root, "StreamingAssets", name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        return root;
    }
}
