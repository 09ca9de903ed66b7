using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Rendering;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// The MonoGame window titled "QOR": resizable, variable time step, VSync on (off for replays, which run as fast as
/// they can). The world is built on a worker thread while the window and its graphics device open; the frames
/// start once both are ready.
/// </summary>
internal sealed class QorGame : Game
{
    private readonly Task<RunStart> _start;
    private readonly Task<World> _world;
    private readonly LaunchOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private DrawListRenderer? _renderer;
    private WindowReadiness? _readiness;
    private readonly IdlePacer _pacer = new();
    private FrameRunner? _frames;
    private int _startFailure;
    private bool _firstFramePresented;

    public QorGame(Task<RunStart> start, Task<World> world, LaunchOptions options)
    {
        _start = start;
        _world = world;
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.FixedFrameTime,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "QOR";
        Window.AllowUserResizing = true;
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
            _frames = new FrameRunner(_world.GetAwaiter().GetResult(), _renderer, _graphics, _options, _start.Result.Script);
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

    // An unchanged picture is not drawn again; the frame then sleeps out its 1/60 s (presenting is what paces a
    // frame otherwise), except in a replay, which runs as fast as it can.
    protected override bool BeginDraw()
    {
        if (_frames == null || !_readiness!.Ready || _frames.NeedsDraw) return base.BeginDraw();
        _frames.KeptPicture();
        if (!_options.FixedFrameTime) _pacer.SleepOutFrame();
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
