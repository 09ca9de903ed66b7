namespace QOR.Engine;

/// <summary>The keys the game reads; the host maps physical keys onto these.</summary>
public enum Key
{
    None = 0,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Enter,
    Escape,
    F11,
}
