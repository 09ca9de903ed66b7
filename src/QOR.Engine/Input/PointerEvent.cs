using System.Numerics;

namespace QOR.Engine;

public enum PointerEventKind
{
    Move,
    Down,
    Up,
    Scroll,

    /// <summary>A secondary (right) button pressed and released at one place.</summary>
    RightClick,
}

/// <summary>
/// One pointer event, in screen pixels with y up from the bottom-left corner. <see cref="ScrollDelta"/> counts wheel
/// notches, positive when the wheel turns away from the user (toward the top of a list).
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float ScrollDelta = 0);
