using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Devices;
using QOR.Desktop.Rendering;
using QOR.Desktop.Scripting;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// One frame of the running game after another: input in (devices, or the script), MonoGame's frame time handed to
/// the engine, the engine's UI drawn. With --screenshot or --script the devices are ignored and every frame lasts
/// exactly 1/60 s, so a run replays the same.
/// </summary>
internal sealed partial class FrameRunner
{
    private const float ReplayFrameTime = 1f / 60f;

    // A stall (a window drag, a debugger) is not handed on as one huge step.
    private const float MaxFrameTime = 1f / 3f;

    // An unchanged picture is still presented again now and then, should the window system have lost it; where the
    // back buffer is kept, nothing of it is drawn again for that.
    private const int MaxFramesKept = 60;

    private readonly GraphicsDevice _device;
    private readonly LaunchOptions _options;
    private readonly WindowSizer _sizer;
    private readonly HostInput _input;
    private readonly DeviceInput? _devices;
    private readonly ScriptPlayer? _script;
    private readonly DrawListRenderer _renderer;
    private readonly DrawList _drawList = new();
    private readonly DrawList _shown = new();
    private readonly Region _changed = new();
    private readonly WindowCapture _capture;
    private double _time;
    private int _framesRun;
    private int _framesKept;
    private int _framesDrawn;
    private bool _drawnOnce;
    private (int Width, int Height, Microsoft.Xna.Framework.Color Background) _shownOn;
    private bool _screenshotSaved;

    public FrameRunner(World world, DrawListRenderer renderer, GraphicsDeviceManager graphics, LaunchOptions options,
        IReadOnlyList<ScriptStep>? script)
    {
        World = world;
        // The world was built on a worker thread; from here on the game's code runs on this one.
        world.MakeCurrent();
        _renderer = renderer;
        renderer.TextureLetGo += texture =>
            world.Log.Write($"QOR.Desktop: let go of the GPU copy of {texture.Path}, not drawn for {GpuTextures.UndrawnLifetime} s");
        _device = graphics.GraphicsDevice;
        _options = options;
        _sizer = new WindowSizer(graphics, world.Screen);
        _input = new HostInput(world);
        _input.FullScreenKey += _sizer.ToggleFullScreen;
        _devices = options.FixedFrameTime ? null : new DeviceInput(_input);
        _script = script == null ? null : new ScriptPlayer(script);
        _capture = new WindowCapture(world.Log, encodeInBackground: !options.FixedFrameTime);
        world.Services.ScreenCapture = _capture;
    }

    public World World { get; }

    public int ExitCode { get; private set; }

    /// <summary>True once the run should end after the frame being drawn.</summary>
    public bool QuitRequested { get; private set; }

    public void Update(GameTime gameTime)
    {
        _sizer.ReportSize(_device);
        _input.BeginFrame();
        _devices?.Poll();
        _script?.PlayDue(_time, this);
        var dt = _options.FixedFrameTime ? ReplayFrameTime : Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameTime);
        World.RunFrame(dt);
        _time += dt;
        _framesRun++;
        _sizer.ApplyFullScreen(_device);
        World.Ui.BuildDrawList(_drawList);
        _renderer.FrameEnded();
    }

    /// <summary>
    /// False when the window already shows this frame's picture: the same draw list on the same back buffer, and
    /// nothing (a screenshot, a capture, the end of the run) waits for a drawn frame.
    /// </summary>
    public bool NeedsDraw =>
        !_drawnOnce || !_drawList.SameAs(_shown) || _shownOn != Surface() || _framesKept >= MaxFramesKept
        || QuitRequested || ScreenshotDue || _screenshotsRequested.Count > 0 || _capture.HasWaiting;

    /// <summary>Counts a frame whose drawing was left out because the picture had not changed.</summary>
    public void KeptPicture() => _framesKept++;

    /// <summary>The colour the engine clears the screen to.</summary>
    public Microsoft.Xna.Framework.Color Background
    {
        get
        {
            var c = World.Ui.BackgroundColor;
            return new Microsoft.Xna.Framework.Color(c.r, c.g, c.b);
        }
    }

    public void Draw()
    {
        // The first frame is drawn straight to the window, as quickly as it can be; later ones keep their picture.
        if (_options.FullRedraw || !_drawnOnce) _renderer.Render(_drawList, Background, _time);
        else _renderer.RenderChanged(_drawList, Background, _time, Changed());
        _shown.CopyFrom(_drawList);
        (_shownOn, _drawnOnce, _framesKept) = (Surface(), true, 0);
        if (_options.FrameCounts) Console.Out.WriteLine($"drawn {++_framesDrawn}");
        _capture.AfterDraw(_device);
        SaveRequestedScreenshots();
        if (ScreenshotDue)
        {
            SaveScreenshot(_options.ScreenshotFile!);
            _screenshotSaved = true;
            QuitRequested = true;
        }
    }

    // What differs from the picture shown; the whole screen when the window's size or colour changed.
    private Region Changed()
    {
        if (_shownOn == Surface()) ChangedArea.Between(_shown, _drawList, _device.PresentationParameters.BackBufferHeight, _changed);
        else _changed.SetWhole();
        return _changed;
    }

    private bool ScreenshotDue => _options.ScreenshotFile != null && !_screenshotSaved && _framesRun >= (_options.Frames ?? 1);

    private (int, int, Microsoft.Xna.Framework.Color) Surface() =>
        (_device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight, Background);
}
