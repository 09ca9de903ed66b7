using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>Where a run reads its assets and writes its data, and which scene it opens first.</summary>
internal sealed record StartupPaths(string AssetsFolder, string DataFolder, string FirstScene)
{
    public string ResourcesFolder => Path.Combine(AssetsFolder, "Resources");

    public string ReadOnlyFolder => Path.Combine(AssetsFolder, "StreamingAssets");

    public string SceneFile(string scene) => Path.Combine(ResourcesFolder, "Scenes", scene + ".json");

    /// <summary>
    /// The command line's folders and scene, else the defaults: assets next to the executable, the engine's writable
    /// folder (which honours QOR_DATA_DIR), and the game's first scene "Boot" (the launcher refuses to start without it).
    /// </summary>
    public static StartupPaths Resolve(LaunchOptions options, Func<string, string?>? environment = null)
    {
        var assets = FullPath(options.AssetsFolder ?? AppContext.BaseDirectory);
        var data = FullPath(options.DataFolder ?? DataFolders.DefaultWritableFolder(environment));
        return new StartupPaths(assets, data, options.Editor ? GameSetup.EditorScene : options.Scene ?? GameSetup.FirstScene);
    }

    private static string FullPath(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
}
