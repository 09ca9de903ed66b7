using QOR.Engine;

namespace QOR.Controls;

/// <summary>How the key help names keys: by the key's own name, unless <see cref="GameTexts.KeyNames"/> has one.</summary>
public static class KeyNames
{
    private static readonly HashSet<Key> Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    public static string Of(Key key) => GameTexts.KeyNames.TryGetValue(key, out var name) ? name : key.ToString();

    public static string Of(KeyBinding row) => row.IsChord ? Of(row.Modifier) + "+" + Of(row.Key) : Of(row.Key);

    /// <summary>
    /// The keys of <paramref name="actions"/>: every action's first key together, then every action's second key, and
    /// so on, the groups apart by " / " ("方向键 / W A S D" for the four steps). Without
    /// <paramref name="withChords"/>, keys pressed together with another ("Ctrl+Z") are left out.
    /// </summary>
    public static string Of(IReadOnlyList<GameAction> actions, bool withChords)
    {
        var rows = actions.Select(a => ActionMap.BindingsOf(a).Where(row => withChords || !row.IsChord).ToList()).ToList();
        var groups = Enumerable.Range(0, rows.Max(r => r.Count)).Select(i => rows.Where(r => i < r.Count).Select(r => r[i]).ToList());
        return string.Join(" / ", groups.Select(Group));
    }

    // The four arrows together are named as one.
    private static string Group(List<KeyBinding> keys) =>
        keys.Count == Arrows.Count && keys.All(k => !k.IsChord) && Arrows.SetEquals(keys.Select(k => k.Key))
            ? GameTexts.ArrowKeys
            : string.Join(" ", keys.Select(Of));
}
