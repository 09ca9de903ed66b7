using QOR.Engine;

namespace QOR.Game.Tests;

/// <summary>
/// The whole game on a headless host: the shipped assets (or a copy with another read-only folder), a fresh writable
/// folder unless one is given, the game's components registered, started at the first scene.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly string? _assetsCopy;

    public GameFixture(string? writableFolder = null, string? configDocument = null, int seed = 1, bool fileLog = false, string? assetsFolder = null)
    {
        if (configDocument != null) _assetsCopy = AssetsWithConfig(configDocument);
        Host = new HeadlessHost(new HostOptions
        {
            AssetsFolder = _assetsCopy ?? assetsFolder ?? AppContext.BaseDirectory,
            WritableFolder = writableFolder,
            KeepWritableFolder = writableFolder != null,
            Seed = seed,
            FileLog = fileLog,
        });
        GameSetup.RegisterComponents();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    public string DataPath(string file) => Path.Combine(Host.WritableFolder, file);

    /// <summary>Starts the first scene and runs frames until the game has switched to "Start".</summary>
    public GameFixture Boot()
    {
        Host.Start(GameSetup.FirstScene);
        RunUntil(() => ActiveScene == "Start");
        return this;
    }

    /// <summary>
    /// Starts the first scene and runs frames until the configuration fetch has ended, in a document or an error, then
    /// two more: start-up has switched to "Start" or given up.
    /// </summary>
    public GameFixture BootAndWait()
    {
        Host.Start(GameSetup.FirstScene);
        var loader = Manager.LoadJsonFile.Instance;
        RunUntil(() => loader.jsonData != null || loader.fetchError != null);
        Host.StepFrames(2);
        return this;
    }

    /// <summary>
    /// Runs frames (of 1/60 s unless told) until <paramref name="done"/> holds; fails, with the log so far, when it still fails after
    /// <paramref name="maxFrames"/> frames. Background fetches finish at a frame boundary, so this is a count of frames.
    /// </summary>
    public void RunUntil(Func<bool> done, int maxFrames = HeadlessHost.DefaultMaxFrames, float deltaTime = HeadlessHost.DefaultFrameTime)
    {
        try
        {
            Host.RunUntil(done, "the game", maxFrames, deltaTime);
        }
        catch (TimeoutException ex)
        {
            throw new TimeoutException($"{ex.Message} Scene \"{ActiveScene}\"; log:\n{string.Join("\n", Host.Log.Lines)}", ex);
        }
    }

    /// <summary>A copy of the assets whose read-only folder holds only "zh-cn/qor.json" with this text (or nothing, for null text).</summary>
    private static string AssetsWithConfig(string document)
    {
        var root = Directory.CreateTempSubdirectory("qor-assets-").FullName;
        Directory.CreateSymbolicLink(Path.Combine(root, "Resources"), Path.Combine(AppContext.BaseDirectory, "Resources"));
        var language = Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "zh-cn")).FullName;
        if (document != MissingDocument) File.WriteAllText(Path.Combine(language, "qor.json"), document);
        return root;
    }

    /// <summary>Pass as the configuration document to start without one.</summary>
    public const string MissingDocument = "\0missing";

    public void Dispose()
    {
        Host.Dispose();
        if (_assetsCopy != null) Directory.Delete(_assetsCopy, recursive: true);
    }
}
