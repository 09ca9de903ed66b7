using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Rendering;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// The MonoGame window titled "QOR": resizable, variable time step, VSync on (off for replays, which run as fast as
/// they can). It is made while a worker prepares the run and builds the world, and given the run's options when it
/// runs; the frames start once the world is ready. A file dropped on it is watched as a run record.
/// </summary>
internal sealed class QorGame : Game
{
    private readonly Task<World> _world;
    private readonly GraphicsDeviceManager _graphics;
    private RunStart? _start;
    private DrawListRenderer? _renderer;
    private WindowReadiness? _readiness;
    private readonly IdlePacer _pacer = new();
    private FrameRunner? _frames;
    private int _startFailure;
    private bool _firstFramePresented;

    public QorGame(Task<World> world)
    {
        _world = world;
        _graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            // Everything is drawn in painter's order with depth and stencil off, so the window needs no depth
            // buffer: a software driver would otherwise hold and clear 4 bytes a pixel for it.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "QOR";
        Window.AllowUserResizing = true;
        Window.FileDrop += OnFileDrop;
    }

    // A file dropped on the window is watched as a run record, once the frames run; the first of several is taken.
    private void OnFileDrop(object? sender, FileDropEventArgs e)
    {
        if (_frames != null && e.Files.Length > 0) QOR.Replays.ReplayWatch.WatchOutside(e.Files[0]);
    }

    private LaunchOptions Options => _start!.Options;

    /// <summary>Opens the window at the size <paramref name="start"/> asks for and runs until the game quits.</summary>
    public void Run(RunStart start)
    {
        _start = start;
        _graphics.PreferredBackBufferWidth = start.Options.Width;
        _graphics.PreferredBackBufferHeight = start.Options.Height;
        _graphics.SynchronizeWithVerticalRetrace = !start.Options.FixedFrameTime;
        Run();
    }

    public int ExitCode => _startFailure != 0 ? _startFailure : _frames?.ExitCode ?? 0;

    protected override void LoadContent()
    {
        _readiness = new WindowReadiness(GraphicsDevice);
        _readiness.TakeWindowSize();
        _renderer = new DrawListRenderer(GraphicsDevice);
        _renderer.WarmUp();
        try
        {
            _frames = new FrameRunner(_world.GetAwaiter().GetResult(), _renderer, _graphics, Options, _start!.Script);
            _readiness.StartProbe();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or TemplateException)
        {
            Console.Error.WriteLine($"QOR.Desktop: cannot start: {ex.Message}");
            _startFailure = Launcher.ExitCannotStart;
            Exit();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer.FrameStarted();
        _frames?.Update(gameTime);
        base.Update(gameTime);
    }

    // An unchanged picture is not drawn again; the frame then sleeps out its 1/60 s or, while nothing changes, until
    // the game is next due or input comes (presenting is what paces a frame otherwise), except in a replay, which runs
    // as fast as it can.
    protected override bool BeginDraw()
    {
        if (_frames == null || !_readiness!.Ready || _frames.NeedsDraw) return base.BeginDraw();
        _frames.KeptPicture();
        if (!Options.FixedFrameTime) _pacer.SleepOutFrame(_frames.World.SecondsUntilDue());
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_frames == null) return;
        // The game's first frame is drawn once the window has its size, so the first one seen is whole.
        if (!_readiness!.IsReady(_frames.Background))
        {
            base.Draw(gameTime);
            return;
        }
        _frames.Draw();
        if (_frames.QuitRequested) Exit();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFramePresented || _frames == null || !_readiness!.Ready) return;
        _firstFramePresented = true;
        _frames.World.Log.Write($"QOR.Desktop: first frame presented {ProcessAge.Now().TotalMilliseconds:0} ms after the process started");
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _renderer?.Dispose();
        base.Dispose(disposing);
    }
}
