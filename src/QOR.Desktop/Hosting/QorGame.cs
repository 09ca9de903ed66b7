using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Devices;
using QOR.Desktop.Rendering;
using QOR.Desktop.Scripting;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// The window: hands MonoGame's frame time to the engine, feeds it input, draws its UI and plays its sound.
/// With --screenshot or --script the devices are ignored and every frame lasts exactly 1/60 s, so a run replays the same.
/// </summary>
internal sealed partial class QorGame : Game
{
    private const float ReplayFrameTime = 1f / 60f;

    // A stall (a window drag, a debugger) is not handed on as one huge step.
    private const float MaxFrameTime = 1f / 3f;

    private readonly World _world;
    private readonly LaunchOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowSizer _sizer;
    private readonly HostInput _input;
    private readonly DeviceInput? _devices;
    private readonly ScriptPlayer? _script;
    private readonly DrawList _drawList = new();
    private DrawListRenderer? _renderer;
    private double _time;
    private int _framesDrawn;
    private bool _firstFramePresented;

    public QorGame(World world, LaunchOptions options, IReadOnlyList<ScriptStep>? script)
    {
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
        _sizer = new WindowSizer(_graphics, world.Screen);
        _input = new HostInput(world);
        _input.FullScreenKey += _sizer.ToggleFullScreen;
        _devices = options.FixedFrameTime ? null : new DeviceInput(_input);
        _script = script == null ? null : new ScriptPlayer(script);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "QOR";
        Window.AllowUserResizing = true;
    }

    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        _renderer = new DrawListRenderer(GraphicsDevice);
        _sizer.ReportSize(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        _sizer.ReportSize(GraphicsDevice);
        _input.BeginFrame();
        _devices?.Poll();
        _script?.PlayDue(_time, this);
        var dt = _options.FixedFrameTime ? ReplayFrameTime : Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameTime);
        _world.RunFrame(dt);
        _time += dt;
        _sizer.ApplyFullScreen(GraphicsDevice);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var background = _world.Ui.BackgroundColor;
        GraphicsDevice.Clear(new Microsoft.Xna.Framework.Color(background.r, background.g, background.b));
        _world.Ui.BuildDrawList(_drawList);
        _renderer!.Render(_drawList);
        SaveRequestedScreenshots();
        _framesDrawn++;
        if (_options.ScreenshotFile != null && _framesDrawn == (_options.Frames ?? 1))
        {
            SaveScreenshot(_options.ScreenshotFile);
            _quitRequested = true;
        }
        if (_quitRequested) Exit();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFramePresented) return;
        _firstFramePresented = true;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _world.Log.Write($"QOR.Desktop: first frame presented {sinceStart.TotalMilliseconds:0} ms after the process started");
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _renderer?.Dispose();
        base.Dispose(disposing);
    }
}
