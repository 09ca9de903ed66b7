using System.Collections.Immutable;
using QOR.Engine;

namespace QOR.Controls;

/// <summary>
/// Which keys ask for each game action: one table of rows, read by every screen and named by the key help. An action
/// is asked for when any of its rows is; the rows' order is the order the key help names them in. The table is
/// <see cref="Defaults"/> with the player's own keys in place of an action's keyboard rows (<see cref="KeyRebinding"/>).
/// The loops are plain, not LINQ, over an immutable array, as the level screen asks every frame and must not allocate.
/// </summary>
public static class ActionMap
{
    /// <summary>The table in force now.</summary>
    public static ImmutableArray<KeyBinding> Bindings => KeyRebinding.Current;

    /// <summary>The game's own keys, in force where the player has bound none.</summary>
    public static readonly ImmutableArray<KeyBinding> Defaults =
    [
        new(GameAction.StepUp, Key.Up), new(GameAction.StepUp, Key.W),
        new(GameAction.StepDown, Key.Down), new(GameAction.StepDown, Key.S),
        new(GameAction.StepLeft, Key.Left), new(GameAction.StepLeft, Key.A),
        new(GameAction.StepRight, Key.Right), new(GameAction.StepRight, Key.D),
        new(GameAction.SkipBattle, Key.Space), new(GameAction.SkipBattle, Key.Enter),
        new(GameAction.Confirm, Key.Enter),
        new(GameAction.Back, Key.Escape),
        new(GameAction.Undo, Key.Z), new(GameAction.Undo, Key.Backspace), new(GameAction.Undo, Key.Z, Key.Control),
        new(GameAction.Save, Key.F5),
        new(GameAction.Load, Key.F9),
        new(GameAction.Help, Key.F1),
        new(GameAction.Mute, Key.M),
        new(GameAction.DamageNumbers, Key.V),
        new(GameAction.FullScreen, Key.F11),
        new(GameAction.EditorUndo, Key.Z, Key.Control), new(GameAction.EditorUndo, Key.Z),
        new(GameAction.Fly, Key.G),
        new(GameAction.UndoToRoute, Key.U),
        new(GameAction.Hint, Key.H),
        new(GameAction.Plan, Key.Shift),
        new(GameAction.FocusNext, Key.Tab), new(GameAction.FocusPrevious, Key.Tab, Key.Shift),
        new(GameAction.FocusUp, Key.Up), new(GameAction.FocusDown, Key.Down),
        new(GameAction.FocusLeft, Key.Left), new(GameAction.FocusRight, Key.Right),
        new(GameAction.PressFocused, Key.Enter), new(GameAction.PressFocused, Key.Space),
        // A gamepad's buttons, named by the key help only while one is connected.
        new(GameAction.StepUp, Key.PadUp), new(GameAction.StepDown, Key.PadDown),
        new(GameAction.StepLeft, Key.PadLeft), new(GameAction.StepRight, Key.PadRight),
        new(GameAction.SkipBattle, Key.PadA), new(GameAction.Back, Key.PadB), new(GameAction.Undo, Key.PadX),
        new(GameAction.Manual, Key.PadY), new(GameAction.Settings, Key.PadStart),
        new(GameAction.Save, Key.PadLeftShoulder), new(GameAction.Load, Key.PadRightShoulder),
        new(GameAction.FocusNext, Key.PadBack),
        new(GameAction.FocusUp, Key.PadUp), new(GameAction.FocusDown, Key.PadDown),
        new(GameAction.FocusLeft, Key.PadLeft), new(GameAction.FocusRight, Key.PadRight),
        new(GameAction.PressFocused, Key.PadA),
    ];

    /// <summary>True during the frame after a key of <paramref name="action"/> went down.</summary>
    public static bool IsPressed(GameAction action)
    {
        foreach (var row in Bindings)
            if (row.Action == action && Input.GetKeyDown(row.Key) && ModifierHeld(row)) return true;
        return false;
    }

    /// <summary>True while a key of <paramref name="action"/> is held down.</summary>
    public static bool IsHeld(GameAction action)
    {
        foreach (var row in Bindings)
            if (row.Action == action && Input.GetKey(row.Key) && ModifierHeld(row)) return true;
        return false;
    }

    /// <summary>
    /// Like <see cref="IsPressed"/>, and takes the presses of the action's keys for the caller: a window that closes
    /// on them uses this, so the window it uncovers does not act on the same press.
    /// </summary>
    public static bool TakePress(GameAction action)
    {
        var taken = false;
        foreach (var row in Bindings)
            if (row.Action == action && ModifierHeld(row)) taken |= Input.UseKeyDown(row.Key);
        return taken;
    }

    /// <summary>True when <paramref name="key"/>, going down now, asks for <paramref name="action"/>.</summary>
    public static bool Binds(GameAction action, Key key)
    {
        foreach (var row in Bindings)
            if (row.Action == action && row.Key == key && ModifierHeld(row)) return true;
        return false;
    }

    /// <summary>The rows of <paramref name="action"/>, in the table's order.</summary>
    public static List<KeyBinding> BindingsOf(GameAction action) => [.. Bindings.Where(row => row.Action == action)];

    private static bool ModifierHeld(KeyBinding row) => !row.IsChord || Input.GetKey(row.Modifier);
}
