using QOR.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace QOR.Desktop.Devices;

/// <summary>The physical keys the game listens to and the engine key each one presses.</summary>
internal static class KeyMap
{
    // An array, so that polling the keys every frame walks it without allocating.
    public static ReadOnlySpan<(Keys Physical, Key Engine)> Pairs => PairList;

    private static readonly (Keys Physical, Key Engine)[] PairList =
    [
        (Keys.Up, Key.Up),
        (Keys.Down, Key.Down),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.W, Key.W),
        (Keys.A, Key.A),
        (Keys.S, Key.S),
        (Keys.D, Key.D),
        (Keys.Space, Key.Space),
        (Keys.Enter, Key.Enter),
        (Keys.Escape, Key.Escape),
        (Keys.F11, Key.F11),
        (Keys.Z, Key.Z),
        (Keys.V, Key.V),
        (Keys.M, Key.M),
        (Keys.Back, Key.Backspace),
        (Keys.LeftControl, Key.Control),
        (Keys.RightControl, Key.Control),
        (Keys.F1, Key.F1),
        (Keys.F5, Key.F5),
        (Keys.F9, Key.F9),
        (Keys.G, Key.G),
    ];
}
