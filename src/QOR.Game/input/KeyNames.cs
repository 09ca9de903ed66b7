using QOR.Engine;

namespace QOR.Controls;

/// <summary>How the key help names keys: by the key's own name (a digit key by its digit), unless <see cref="GameTexts.KeyNames"/> has one.</summary>
public static class KeyNames
{
    private static readonly HashSet<Key> Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly HashSet<Key> PadArrows = [Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight];

    public static string Of(Key key) =>
        GameTexts.KeyNames.TryGetValue(key, out var name) ? name
        : key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture)
        : key.ToString();

    public static string Of(KeyBinding row) => row.IsChord ? Of(row.Modifier) + "+" + Of(row.Key) : Of(row.Key);

    /// <summary>
    /// The keys of <paramref name="actions"/>: every action's first key together, then every action's second key, and
    /// so on, the groups apart by " / " ("方向键 / W A S D" for the four steps). Without
    /// <paramref name="withChords"/>, keys pressed together with another ("Ctrl+Z") are left out; a gamepad's buttons
    /// are named only while one is connected.
    /// </summary>
    public static string Of(IReadOnlyList<GameAction> actions, bool withChords)
    {
        var rows = actions.Select(a => ActionMap.BindingsOf(a).Where(row => (withChords || !row.IsChord) && Named(row)).ToList()).ToList();
        if (rows.All(r => r.Count == 0)) return "";
        var groups = Enumerable.Range(0, rows.Max(r => r.Count)).Select(i => rows.Where(r => i < r.Count).Select(r => r[i]).ToList());
        return string.Join(" / ", groups.Select(Group));
    }

    private static bool Named(KeyBinding row) => !Input.IsPadKey(row.Key) || Input.GamepadConnected;

    // The four arrows together, and the pad's four directions, are named as one.
    private static string Group(List<KeyBinding> keys) =>
        AreAll(keys, Arrows) ? GameTexts.ArrowKeys
        : AreAll(keys, PadArrows) ? GameTexts.PadArrows
        : string.Join(" ", keys.Select(Of));

    private static bool AreAll(List<KeyBinding> keys, HashSet<Key> four) =>
        keys.Count == four.Count && keys.All(k => !k.IsChord) && four.SetEquals(keys.Select(k => k.Key));
}
