using Microsoft.Xna.Framework.Input;
using XnaPoint = Microsoft.Xna.Framework.Point;
using Vector2 = System.Numerics.Vector2;

namespace QOR.Desktop.Devices;

/// <summary>Turns the changes of the mouse and keyboard since the last frame into engine input.</summary>
internal sealed class DeviceInput(HostInput input)
{
    // One notch of a common wheel; MonoGame reports the wheel in these units.
    private const float WheelUnitsPerNotch = 120f;

    private MouseState _mouse;
    private KeyboardState _keyboard;

    public void Poll()
    {
        PollMouse(Mouse.GetState());
        PollKeyboard(Keyboard.GetState());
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
        var wheel = now.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0) input.Wheel(at, wheel / WheelUnitsPerNotch);
        _mouse = now;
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
