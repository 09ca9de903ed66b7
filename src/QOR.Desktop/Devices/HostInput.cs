using System.Numerics;
using QOR.Engine;

namespace QOR.Desktop.Devices;

/// <summary>
/// Feeds the engine's input from window coordinates (pixels, y down from the top-left as the user sees them;
/// the engine counts y up from the bottom-left). Taps and key presses that come from a script are released on
/// the next frame, so each press lasts one whole frame as a real one does.
/// </summary>
internal sealed class HostInput(World world)
{
    private readonly List<Key> _keysToRelease = new();
    private Vector2? _pointerToRelease;

    /// <summary>Raised when F11 goes down: the host switches full screen itself.</summary>
    public event Action? FullScreenKey;

    public Vector2 ToEngine(Vector2 windowPixel) => new(windowPixel.X, world.Screen.height - windowPixel.Y);

    /// <summary>Releases what a tap or press of the previous frame still holds.</summary>
    public void BeginFrame()
    {
        if (_pointerToRelease is { } p) world.Input.PointerUp(p);
        _pointerToRelease = null;
        foreach (var key in _keysToRelease) world.Input.KeyUp(key);
        _keysToRelease.Clear();
    }

    public void Move(Vector2 windowPixel) => world.Input.PointerMove(ToEngine(windowPixel));

    public void Down(Vector2 windowPixel) => world.Input.PointerDown(ToEngine(windowPixel));

    public void Up(Vector2 windowPixel) => world.Input.PointerUp(ToEngine(windowPixel));

    public void RightClick(Vector2 windowPixel) => world.Input.RightClick(ToEngine(windowPixel));

    public void Wheel(Vector2 windowPixel, float notches) => world.Input.Scroll(ToEngine(windowPixel), notches);

    public void KeyDown(Key key)
    {
        world.Input.KeyDown(key);
        if (key == Key.F11) FullScreenKey?.Invoke();
    }

    public void KeyUp(Key key) => world.Input.KeyUp(key);

    /// <summary>Moves there and presses now, releases on the next frame. The point is in engine space (y up).</summary>
    public void TapAt(Vector2 enginePoint)
    {
        world.Input.PointerMove(enginePoint);
        world.Input.PointerDown(enginePoint);
        _pointerToRelease = enginePoint;
    }

    /// <summary>Presses now, releases on the next frame.</summary>
    public void Press(Key key)
    {
        KeyDown(key);
        _keysToRelease.Add(key);
    }
}
