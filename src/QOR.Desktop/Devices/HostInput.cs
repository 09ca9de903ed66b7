using System.Numerics;
using QOR.Controls;
using QOR.Engine;

namespace QOR.Desktop.Devices;

/// <summary>
/// Feeds the engine's input driver from window coordinates (pixels, y down from the top-left as the user sees them;
/// the engine counts y up from the bottom-left), and switches full screen on the game's full-screen key (F11) in
/// every scene, the editor's too. Taps and key presses that come from a script go through the driver as the headless
/// host's do, so each lasts one whole frame as a real one does.
/// </summary>
internal sealed class HostInput(World world)
{
    private readonly InputDriver _driver = new(world);

    /// <summary>Raised when the full-screen key goes down: the host switches full screen itself.</summary>
    public event Action? FullScreenKey;

    public Vector2 ToEngine(Vector2 windowPixel) => new(windowPixel.X, world.Screen.height - windowPixel.Y);

    /// <summary>Releases what a tap or press of the previous frame still holds.</summary>
    public void BeginFrame() => _driver.BeginFrame();

    public void Move(Vector2 windowPixel) => _driver.Move(ToEngine(windowPixel));

    public void Down(Vector2 windowPixel) => _driver.Down(ToEngine(windowPixel));

    public void Up(Vector2 windowPixel) => _driver.Up(ToEngine(windowPixel));

    /// <summary>A right click where the pointer already is (the device input moves it there first).</summary>
    public void RightClick(Vector2 windowPixel) => world.Input.RightClick(ToEngine(windowPixel));

    /// <summary>A wheel turn where the pointer already is.</summary>
    public void Wheel(Vector2 windowPixel, float notches) => world.Input.Scroll(ToEngine(windowPixel), notches);

    /// <summary>A scripted right click: the pointer moves there first.</summary>
    public void RightClickAt(Vector2 windowPixel) => _driver.RightClick(ToEngine(windowPixel));

    /// <summary>A scripted wheel turn: the pointer moves there first.</summary>
    public void ScrollAt(Vector2 windowPixel, float notches) => _driver.Scroll(ToEngine(windowPixel), notches);

    public void KeyDown(Key key)
    {
        _driver.KeyDown(key);
        if (ActionMap.Binds(GameAction.FullScreen, key)) FullScreenKey?.Invoke();
    }

    public void KeyUp(Key key) => _driver.KeyUp(key);

    /// <summary>A gamepad came or went.</summary>
    public void GamepadConnection(bool connected) => _driver.GamepadConnection(connected);

    /// <summary>Moves there and presses now, releases on the next frame. The point is in engine space (y up).</summary>
    public void TapAt(Vector2 enginePoint) => _driver.Tap(enginePoint);

    /// <summary>Presses now, releases on the next frame.</summary>
    public void Press(Key key)
    {
        _driver.Press(key);
        if (ActionMap.Binds(GameAction.FullScreen, key)) FullScreenKey?.Invoke();
    }
}
