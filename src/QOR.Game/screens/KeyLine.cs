using QOR.Controls;

namespace QOR.View;

/// <summary>
/// A line of the key help: the keys, then what they do. A line of actions names their keys from the action map, so
/// a key bound elsewhere is shown where it is; a line of the mouse names its button itself.
/// </summary>
public sealed class KeyLine
{
    private readonly GameAction[] actions;
    private readonly string? mouse;
    private readonly bool withChords;

    private KeyLine(string does, GameAction[] actions, string? mouse, bool withChords)
    {
        Does = does;
        this.actions = actions;
        this.mouse = mouse;
        this.withChords = withChords;
    }

    public string Does { get; }

    public string Keys => mouse ?? KeyNames.Of(actions, withChords);

    /// <summary>A second pair of keys and what they do on the same line, where a line of its own does not fit.</summary>
    public KeyLine? Next { get; private set; }

    public KeyLine Then(KeyLine next)
    {
        Next = next;
        return this;
    }

    /// <summary>The keys of <paramref name="actions"/>, in every form ("Z / Backspace / Ctrl+Z").</summary>
    public static KeyLine Of(string does, params GameAction[] actions) => new(does, actions, null, true);

    /// <summary>The keys of <paramref name="action"/> pressed alone ("Z / Backspace"), for a short line.</summary>
    public static KeyLine Short(string does, GameAction action) => new(does, [action], null, false);

    public static KeyLine Mouse(string button, string does) => new(does, [], button, false);
}
