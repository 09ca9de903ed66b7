using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Pointer and keyboard input, fed by the host between frames. Pointer events are queued in order and handed to the
/// UI at the frame's input step; key presses are readable for the whole frame that follows them.
/// </summary>
public sealed class InputState
{
    private readonly ValueList<PointerEvent> _pointerEvents = new();
    private readonly KeySet _held = new();
    private readonly KeySet _pressed = new();
    private readonly KeySet _pressedNext = new();

    /// <summary>The last known pointer position, screen pixels, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Whether a gamepad is connected, as the host last said; its buttons come in as the pad keys.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Whether a key or the pointer went down for this frame, whoever takes the press.</summary>
    public bool AnyPressThisFrame { get; private set; }

    /// <summary>Whether the pointer went down for this frame.</summary>
    public bool PointerPressedThisFrame { get; private set; }

    public void PointerMove(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Move, position));

    public void PointerDown(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Down, position));

    public void PointerUp(Vector2 position) => Queue(new PointerEvent(PointerEventKind.Up, position));

    public void RightClick(Vector2 position) => Queue(new PointerEvent(PointerEventKind.RightClick, position));

    public void Scroll(Vector2 position, float delta) => Queue(new PointerEvent(PointerEventKind.Scroll, position, delta));

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _pressedNext.Add(key);
    }

    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>True during the frame after the key went down.</summary>
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>
    /// Takes this frame's press of <paramref name="key"/> for the caller: later readers in the frame see none. A panel
    /// that closes on a key uses it, so the window it uncovers does not act on the same press.
    /// </summary>
    public bool UseKeyDown(Key key) => _pressed.Remove(key);

    private void Queue(PointerEvent e)
    {
        _pointerEvents.Add(e);
        PointerPosition = e.Position;
        if (e.Kind == PointerEventKind.Down) PointerHeld = true;
        if (e.Kind == PointerEventKind.Up) PointerHeld = false;
    }

    /// <summary>Hands the queued pointer events to the UI (once) and makes the keys pressed since the last frame current.</summary>
    internal void BeginFrame(ValueList<PointerEvent> into)
    {
        PointerPressedThisFrame = false;
        foreach (var e in _pointerEvents)
        {
            into.Add(e);
            PointerPressedThisFrame |= e.Kind == PointerEventKind.Down;
        }
        AnyPressThisFrame = !_pressedNext.IsEmpty || PointerPressedThisFrame;
        _pointerEvents.Clear();
        _pressed.CopyFrom(_pressedNext);
        _pressedNext.Clear();
    }

    internal void EndFrame() { }
}

/// <summary>The current world's keyboard, for game code.</summary>
public static class Input
{
    public static bool GetKeyDown(Key key) => World.Current.Input.GetKeyDown(key);

    public static bool GetKey(Key key) => World.Current.Input.GetKey(key);

    /// <summary>True when <paramref name="key"/> went down for this frame, taking the press so later readers see none.</summary>
    public static bool UseKeyDown(Key key) => World.Current.Input.UseKeyDown(key);

    public static bool PointerPressedThisFrame => World.Current.Input.PointerPressedThisFrame;

    public static bool GamepadConnected => World.Current.Input.GamepadConnected;

    /// <summary>True for the keys a gamepad's buttons press.</summary>
    public static bool IsPadKey(Key key) => key is >= Key.PadUp and <= Key.PadRightShoulder;
}
