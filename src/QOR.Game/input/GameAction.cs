namespace QOR.Controls;

/// <summary>What the player can ask of the game from the keyboard; <see cref="ActionMap"/> says with which keys.</summary>
public enum GameAction
{
    StepUp,
    StepDown,
    StepLeft,
    StepRight,
    SkipBattle,

    /// <summary>Agrees to the question on screen.</summary>
    Confirm,

    /// <summary>Closes the window on top, or leaves the level screen for the start screen.</summary>
    Back,
    Undo,
    Save,
    Load,

    /// <summary>Opens or closes the key help.</summary>
    Help,
    Mute,

    /// <summary>Shows or hides the damage numbers on the map's monsters.</summary>
    DamageNumbers,
    FullScreen,

    /// <summary>Takes back the level editor's last edit.</summary>
    EditorUndo,

    /// <summary>Opens the monster manual.</summary>
    Manual,

    /// <summary>Opens the settings.</summary>
    Settings,

    // The keyboard focus (KeyboardFocus): which button it is on, and pressing it.
    FocusNext,
    FocusPrevious,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    PressFocused,

    /// <summary>Undoes back to the latest state from which the top can still be reached.</summary>
    UndoToRoute,

    /// <summary>Shows the next tap of a route to the top.</summary>
    Hint,

    /// <summary>Held: taps queue in the plan instead of walking.</summary>
    Plan,

    /// <summary>Opens the floor flyer's panel, in a tower that places the flyer.</summary>
    Fly,
}
