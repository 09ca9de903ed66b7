using QOR.Engine;

namespace QOR.Game.Tests;

/// <summary>
/// The whole game on a headless host: the shipped assets (with another configuration document, or other documents,
/// laid over them when given), a fresh writable folder unless one is given, the game's components registered, started
/// at the first scene.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const string ConfigPath = "StreamingAssets/zh-cn/qor.json";

    /// <summary>
    /// The game on <paramref name="configDocument"/> when given (<see cref="MissingDocument"/> for none; the read-only
    /// folder then holds that document alone, so ads are off), with the documents of <paramref name="overlay"/> laid
    /// over the assets (<see cref="HostOptions.Overlay"/>).
    /// </summary>
    public GameFixture(string? writableFolder = null, string? configDocument = null, int seed = 1, bool fileLog = false,
        string? assetsFolder = null, IReadOnlyDictionary<string, string?>? overlay = null)
    {
        Host = new HeadlessHost(new HostOptions
        {
            AssetsFolder = assetsFolder ?? AppContext.BaseDirectory,
            Overlay = Overlay(configDocument, overlay),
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

    private static Dictionary<string, string?> Overlay(string? configDocument, IReadOnlyDictionary<string, string?>? overlay)
    {
        var files = new Dictionary<string, string?>(overlay ?? new Dictionary<string, string?>());
        if (configDocument == null) return files;
        files[ConfigPath] = configDocument == MissingDocument ? null : configDocument;
        // A tower of a test's own plays without the shipped ads.
        files["StreamingAssets/ads/units.json"] = null;
        files["StreamingAssets/ads/inventory.json"] = null;
        return files;
    }

    /// <summary>Pass as the configuration document to start without one.</summary>
    public const string MissingDocument = "\0missing";

    public void Dispose() => Host.Dispose();
}
