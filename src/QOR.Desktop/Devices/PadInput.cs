using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QOR.Engine;

namespace QOR.Desktop.Devices;

/// <summary>
/// Turns the first gamepad's buttons into the engine's pad keys, the left stick pushed far enough into the d-pad's,
/// and tells the engine when a pad comes or goes; a pad that goes leaves none of its buttons held.
/// </summary>
internal sealed class PadInput(HostInput input)
{
    // How far the stick must lean to press a direction, and how far back it must come to let go, so a stick resting
    // near the line does not flicker.
    private const float PressAt = 0.55f;
    private const float ReleaseAt = 0.35f;

    private static readonly (Buttons Physical, Key Engine)[] ButtonMap =
    [
        (Buttons.DPadUp, Key.PadUp), (Buttons.DPadDown, Key.PadDown),
        (Buttons.DPadLeft, Key.PadLeft), (Buttons.DPadRight, Key.PadRight),
        (Buttons.A, Key.PadA), (Buttons.B, Key.PadB), (Buttons.X, Key.PadX), (Buttons.Y, Key.PadY),
        (Buttons.Start, Key.PadStart), (Buttons.Back, Key.PadBack),
        (Buttons.LeftShoulder, Key.PadLeftShoulder), (Buttons.RightShoulder, Key.PadRightShoulder),
    ];

    /// <summary>The pad's buttons and the engine key each one presses.</summary>
    public static ReadOnlySpan<(Buttons Physical, Key Engine)> ButtonPairs => ButtonMap;

    private readonly bool[] _held = new bool[ButtonMap.Length];
    private bool _connected;

    public void Poll()
    {
        var state = GamePad.GetState(PlayerIndex.One);
        if (state.IsConnected != _connected) Connection(state.IsConnected);
        if (!_connected) return;
        var stick = state.ThumbSticks.Left;
        for (var i = 0; i < ButtonMap.Length; i++)
        {
            var (physical, key) = ButtonMap[i];
            var down = state.IsButtonDown(physical) || StickHolds(key, stick, _held[i]);
            if (down == _held[i]) continue;
            _held[i] = down;
            if (down) input.KeyDown(key);
            else input.KeyUp(key);
        }
    }

    private void Connection(bool connected)
    {
        _connected = connected;
        Array.Clear(_held);
        input.GamepadConnection(connected);
    }

    // The stick's y is up.
    private static bool StickHolds(Key key, Vector2 stick, bool held)
    {
        var lean = key switch
        {
            Key.PadUp => stick.Y,
            Key.PadDown => -stick.Y,
            Key.PadLeft => -stick.X,
            Key.PadRight => stick.X,
            _ => 0,
        };
        return lean >= (held ? ReleaseAt : PressAt);
    }
}
