namespace QOR.Engine;

/// <summary>
/// One running game: its scenes, clock, log, resources, stores and UI. The host creates it and calls
/// <see cref="RunFrame"/> once a frame. A frame runs, in order: the background work finished since the last frame,
/// messages queued for named nodes, the Start calls
/// due, the fixed steps the frame time allows (at most <see cref="MaxFixedStepsPerFrame"/>), input, the updates,
/// the stepped routines, the end of the frame (destructions, a scene switch), then the UI layout of what remains.
/// </summary>
public sealed class World
{
    public const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic]
    private static World? _current;
    private double _fixedAccumulator;

    public World(WorldOptions options)
    {
        Options = options;
        Store = new WorldStore(this);
        Log = new DebugLog();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Background = new BackgroundWork(options.Background);
        Folders = new DataFolders(options.ReadOnlyFolder, options.WritableFolder, Background, options.Overlay);
        Resources = new ResourceLoader(this, options.ResourcesFolder, options.Overlay);
        Prefs = new PreferenceStore(this);
        Messages = new NodeMessages(this);
        Input = new InputState();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
        _current = this;
    }

    /// <summary>
    /// The world that game code on this thread runs in: the last one created, run or made current on it. Each thread
    /// has its own, so worlds on different threads (tests run side by side) never see each other.
    /// </summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world has been created on this thread.");

    public static bool HasCurrent => _current != null;

    public WorldOptions Options { get; }

    /// <summary>What the world keeps one of: its component classes, the game's singletons, the ad tables.</summary>
    public WorldStore Store { get; }

    public Clock Time { get; } = new();

    public Random Random { get; }

    public DebugLog Log { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public BackgroundWork Background { get; }

    public DataFolders Folders { get; }

    public ResourceLoader Resources { get; }

    public PreferenceStore Prefs { get; }

    public NodeMessages Messages { get; }

    public InputState Input { get; }

    public ScreenInfo Screen { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>The host's clipboard, screen capture and file manager, where it has them.</summary>
    public HostServices Services { get; } = new();

    /// <summary>Makes this world the current one of the calling thread (a host that built it on another, tests that keep several).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>This thread's world is no longer this one, once its host has let it go: code run after that sees none.</summary>
    internal void LeaveThread()
    {
        if (_current == this) _current = null;
    }

    /// <summary>
    /// Starts the run: clears the temporary files interrupted writes of an earlier run left and completes a write set
    /// it left unfinished, then builds the first scene at once, before the first frame; a missing file is a
    /// <see cref="FileNotFoundException"/>, a malformed one a <see cref="TemplateException"/>.
    /// </summary>
    public void LoadFirstScene(string name)
    {
        if (Folders.RemoveStaleTemporaryFiles() is > 0 and var removed)
            Log.Write($"Removed {removed} temporary file(s) left by an earlier run from {Folders.WritableFolder}");
        if (Folders.RecoverWriteSet() is { } recovered) Log.Write(recovered);
        Scenes.LoadNow(name);
    }

    public void RunFrame(float deltaTime)
    {
        _current = this;
        Time.deltaTime = deltaTime;
        Time.time += deltaTime;
        Time.frameCount++;
        Background.FinishIntoFrame();
        Messages.Deliver();
        Lifecycle.RunStarts();
        RunFixedSteps(deltaTime);
        Ui.DispatchInput();
        Lifecycle.RunUpdates();
        Routines.Step();
        EndFrame();
        Ui.Layout();
        Input.EndFrame();
    }

    /// <summary>
    /// How many seconds of frame time can pass before a frame would change anything, unless input comes first: 0 while
    /// work waits for the next frame (starts, destructions, messages, background work, a scene switch), else the
    /// nearest of the routines' waits and the components' own figures (<see cref="Component.SecondsUntilDue"/>).
    /// Hosts with their own clock may sleep that long; replays and the headless host run every frame regardless.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (Messages.HasQueued || Background.Unfinished > 0 || Scenes.HasPendingSwitch) return 0;
        var due = Math.Min(Lifecycle.SecondsUntilDue(), Routines.NextDueAt() - Time.time);
        return Math.Max(0, due);
    }

    private void RunFixedSteps(float deltaTime)
    {
        _fixedAccumulator += deltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.fixedDeltaTime - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            Lifecycle.RunFixedUpdates();
            _fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, Time.fixedDeltaTime);
    }

    private void EndFrame()
    {
        Lifecycle.FlushDestroyed();
        if (Scenes.HasPendingSwitch)
        {
            Scenes.ApplyPendingSwitch();
            Lifecycle.FlushDestroyed();
        }
    }
}
