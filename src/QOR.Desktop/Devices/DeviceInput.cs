using Microsoft.Xna.Framework.Input;
using QOR.Engine;
using XnaPoint = Microsoft.Xna.Framework.Point;
using Vector2 = System.Numerics.Vector2;

namespace QOR.Desktop.Devices;

/// <summary>
/// Turns the changes of the mouse and keyboard since the last frame into engine input: the left button presses and
/// releases, the right one clicks, the wheel scrolls, the mapped keys go down and up, and a gamepad's buttons as
/// <see cref="PadInput"/> maps them.
/// </summary>
internal sealed class DeviceInput(HostInput input)
{
    // One notch of a common wheel; MonoGame reports the wheel in these units.
    private const float WheelUnitsPerNotch = 120f;

    private MouseState _mouse;
    private Vector2? _rightPressedAt;
    private KeyboardState _keyboard;
    private readonly PadInput _pad = new(input);

    public void Poll()
    {
        PollMouse(Mouse.GetState());
        PollKeyboard(Keyboard.GetState());
        _pad.Poll();
    }

    private void PollMouse(MouseState now)
    {
        var at = ToVector(now.Position);
        if (now.Position != _mouse.Position) input.Move(at);
        if (now.LeftButton != _mouse.LeftButton)
        {
            if (now.LeftButton == ButtonState.Pressed) input.Down(at);
            else input.Up(at);
        }
        if (now.RightButton != _mouse.RightButton) PollRightButton(now.RightButton == ButtonState.Pressed, at);
        var wheel = now.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0) input.Wheel(at, wheel / WheelUnitsPerNotch);
        _mouse = now;
    }

    // A right click is the button pressed and released at one place; one that moved away in between is a drag.
    private void PollRightButton(bool pressed, Vector2 at)
    {
        if (pressed) _rightPressedAt = at;
        else if (_rightPressedAt is { } from && Vector2.Distance(from, at) <= UiSystem.DragThreshold) input.RightClick(from);
        if (!pressed) _rightPressedAt = null;
    }

    private void PollKeyboard(KeyboardState now)
    {
        foreach (var (physical, key) in KeyMap.Pairs)
        {
            var down = now.IsKeyDown(physical);
            if (down == _keyboard.IsKeyDown(physical)) continue;
            if (down) input.KeyDown(key);
            else input.KeyUp(key);
        }
        _keyboard = now;
    }

    private static Vector2 ToVector(XnaPoint p) => new(p.X, p.Y);
}
