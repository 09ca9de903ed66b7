using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Feeds a world's input the way a player's mouse and keyboard do, for every host: a tap moves the pointer to its
/// point and presses there, and releases at the next frame; a key press goes down now and up at the next frame, so
/// each lasts one whole frame as a real one does. Points are in screen pixels, y up from the bottom left.
/// </summary>
public sealed class InputDriver(World world)
{
    // The engine's list rather than the framework's over the key enum, whose code was compiled at run time in the
    // first frame on the window's thread.
    private readonly ValueList<Key> _keysToRelease = new();
    private Vector2? _pointerToRelease;
    private int _pressedInFrame;

    /// <summary>Before each frame: releases what a tap or press still holds once a frame has seen it held.</summary>
    public void BeginFrame()
    {
        if (world.Time.frameCount > _pressedInFrame) ReleaseAll();
    }

    public void Move(Vector2 point) => world.Input.PointerMove(point);

    public void Down(Vector2 point) => world.Input.PointerDown(point);

    public void Up(Vector2 point) => world.Input.PointerUp(point);

    /// <summary>Moves there and clicks the right button, which the engine takes as one event.</summary>
    public void RightClick(Vector2 point)
    {
        Move(point);
        world.Input.RightClick(point);
    }

    public void Scroll(Vector2 point, float notches)
    {
        Move(point);
        world.Input.Scroll(point, notches);
    }

    public void KeyDown(Key key) => world.Input.KeyDown(key);

    public void KeyUp(Key key) => world.Input.KeyUp(key);

    /// <summary>A gamepad came or went; one that went leaves none of its buttons held.</summary>
    public void GamepadConnection(bool connected)
    {
        world.Input.GamepadConnected = connected;
        if (connected) return;
        for (var key = Key.PadUp; key <= Key.PadRightShoulder; key++) world.Input.KeyUp(key);
    }

    /// <summary>Moves there and presses now, releases at the next frame; a tap still held is released first.</summary>
    public void Tap(Vector2 point)
    {
        if (_pointerToRelease is { } held) Up(held);
        Move(point);
        Down(point);
        _pointerToRelease = point;
        _pressedInFrame = world.Time.frameCount;
    }

    /// <summary>Presses now, releases at the next frame; the same key still held from a press is released first.</summary>
    public void Press(Key key)
    {
        if (RemoveToRelease(key)) KeyUp(key);
        KeyDown(key);
        _keysToRelease.Add(key);
        _pressedInFrame = world.Time.frameCount;
    }

    private bool RemoveToRelease(Key key)
    {
        for (var i = 0; i < _keysToRelease.Count; i++)
        {
            if (_keysToRelease[i] != key) continue;
            _keysToRelease.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void ReleaseAll()
    {
        if (_pointerToRelease is { } point) Up(point);
        _pointerToRelease = null;
        foreach (var key in _keysToRelease) KeyUp(key);
        _keysToRelease.Clear();
    }
}
