using QOR.Engine;

namespace QOR.Controls;

/// <summary>
/// One row of the action map: <see cref="Key"/> asks for <see cref="Action"/>, alone or, when
/// <see cref="Modifier"/> is a key, while that key is held ("Ctrl+Z").
/// </summary>
public readonly record struct KeyBinding(GameAction Action, Key Key, Key Modifier = Key.None)
{
    public bool IsChord => Modifier != Key.None;
}
