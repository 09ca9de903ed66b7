using System.Numerics;

namespace QOR.Engine;

public enum PointerEventKind
{
    Move,
    Down,
    Up,
    Scroll,
}

/// <summary>One pointer event, in screen pixels with y up from the bottom-left corner.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float ScrollDelta = 0);
