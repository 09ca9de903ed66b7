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
    Z,
    V,
    M,
    Backspace,
    /// <summary>Either Ctrl key.</summary>
    Control,
    F1,
    F5,
    F9,
    G,
}
