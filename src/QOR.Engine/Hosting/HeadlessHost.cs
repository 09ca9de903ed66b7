using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Runs a world without a window: frames with exact frame times, background work finished at frame boundaries
/// (synchronously unless the options say stepped), clicks on nodes by name path or on points and keys through the
/// engine's input driver as the window's host does, and the debug log in memory. Every test of the game drives the
/// engine through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>The cap of <see cref="RunUntil"/>: ten seconds of frames.</summary>
    public const int DefaultMaxFrames = 600;

    private readonly bool _deleteWritableFolder;
    private readonly FileLogSink? _fileLog;
    private float _frameTime = DefaultFrameTime;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        _deleteWritableFolder = options.WritableFolder == null && !options.KeepWritableFolder;
        WritableFolder = options.WritableFolder ?? CreateTempFolder();
        try
        {
            World = new World(options.ToWorldOptions(WritableFolder));
        }
        catch (ArgumentException)
        {
            // Options refused (an overlay outside the assets): no temporary folder is left behind.
            if (_deleteWritableFolder) TryDeleteFolder(WritableFolder);
            throw;
        }
        Input = new InputDriver(World);
        World.Log.AddSink(Log);
        if (options.FileLog) World.Log.AddSink(_fileLog = FileLogSink.OpenIn(WritableFolder));
        if (options.ConsoleLog) World.Log.AddSink(new ConsoleLogSink());
    }

    public World World { get; }

    /// <summary>The pointer and keys, driven as the window's host drives them.</summary>
    public InputDriver Input { get; }

    /// <summary>Every line of the debug log since the host was made.</summary>
    public MemoryLogSink Log { get; } = new();

    public string WritableFolder { get; }

    /// <summary>Builds the scene "Scenes/&lt;name&gt;" before the first frame; a missing or malformed file throws.</summary>
    public void Start(string sceneName)
    {
        World.MakeCurrent();
        World.LoadFirstScene(sceneName);
    }

    public void Step(float deltaTime)
    {
        _frameTime = deltaTime;
        Input.BeginFrame();
        World.RunFrame(deltaTime);
    }

    public void StepFrames(int frames, float deltaTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Runs frames of <paramref name="deltaTime"/> until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds, float deltaTime = DefaultFrameTime) =>
        StepFrames((int)Math.Ceiling(seconds / deltaTime - 1e-4), deltaTime);

    /// <summary>
    /// Runs frames of <paramref name="deltaTime"/> until <paramref name="done"/> holds and returns how many it took;
    /// throws <see cref="TimeoutException"/>, naming <paramref name="what"/>, when it still fails after
    /// <paramref name="maxFrames"/> frames.
    /// </summary>
    public int RunUntil(Func<bool> done, string what, int maxFrames = DefaultMaxFrames, float deltaTime = DefaultFrameTime)
    {
        var frames = 0;
        for (; !done(); frames++)
        {
            if (frames == maxFrames) throw new TimeoutException($"Still waiting for {what} after {maxFrames} frames.");
            Step(deltaTime);
        }
        return frames;
    }

    /// <summary>Runs the background work queued so far (a stepped host); it is finished into the world at the next frame.</summary>
    public void RunBackgroundWork() => World.Background.RunQueued();

    /// <summary>The node at a name path from a root of the active scene or of the persistent nodes; null when absent.</summary>
    public Node? FindNode(string path) => NodePaths.Find(World, path);

    /// <summary>
    /// Clicks the centre of the node at <paramref name="path"/> as a player does, in two frames (see <see cref="ClickAt"/>).
    /// Fails, naming the cause, when the node is missing, not active, or covered by another node at that point.
    /// </summary>
    public void Click(string path) => ClickAt(ClickTargets.CentreOf(World, path));

    /// <summary>
    /// Taps a point in screen pixels (y up from the bottom left) as the window's host does: the pointer moves there and
    /// presses in one frame and releases in the next, where the click lands.
    /// </summary>
    public void ClickAt(Vector2 screenPoint)
    {
        Input.Tap(screenPoint);
        Step(_frameTime);
        Step(_frameTime);
    }

    /// <summary>Right-clicks the centre of the node at <paramref name="path"/> and runs one frame; fails like <see cref="Click"/>.</summary>
    public void RightClick(string path)
    {
        Input.RightClick(ClickTargets.CentreOf(World, path));
        Step(_frameTime);
    }

    /// <summary>Presses the key for one frame: it goes down now and up before the next frame.</summary>
    public void PressKey(Key key)
    {
        Input.Press(key);
        Step(_frameTime);
    }

    public void Resize(int width, int height) => World.Screen.SetSize(width, height);

    public void Dispose()
    {
        // As a process's exit does: the write sets still completing off the writing thread finish first, so the
        // folder is left as a closed game leaves it, without a live journal the next start would complete again.
        World.Folders.WaitForSyncs();
        if (_fileLog != null)
        {
            World.Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }
        if (_deleteWritableFolder) TryDeleteFolder(WritableFolder);
        World.LeaveThread();
    }

    private static string CreateTempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "qor-host-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
