using System.Collections.Immutable;
using QOR.Engine;

namespace QOR.Controls;

/// <summary>
/// The player's own keys: one key an action, in place of the action's keyboard keys (a gamepad's buttons stay), kept
/// in prefs.json as "Key.&lt;action&gt;" = the key's number (docs/preferences.md). A key another action already uses is
/// refused, unless the two actions share a key by default (the level's undo and the editor's, the battle's skip and
/// the focus's press), as they ask for it on different screens. On reading, a number that is no key one may bind, or
/// a key two actions were given, leaves those actions their default keys, said in one log line. Classic mode plays
/// with the default keys alone.
/// </summary>
public static class KeyRebinding
{
    public const string PrefPrefix = "Key.";

    /// <summary>The action map's table in force now.</summary>
    public static ImmutableArray<KeyBinding> Current =>
        ClassicMode.IsOn ? ActionMap.Defaults : World.Current.Store.Get(static _ => new OwnKeys(Read())).Table;

    /// <summary>The key the player gave <paramref name="action"/>, or null where it has its default keys.</summary>
    public static Key? Own(GameAction action) => World.Current.Store.Get(static _ => new OwnKeys(Read())).Keys.TryGetValue(action, out var key) ? key : null;

    /// <summary>A key an action may be bound to: a keyboard key, not a modifier held for another.</summary>
    public static bool CanBind(Key key) => Enum.IsDefined(key) && key is not (Key.None or Key.Control or Key.Shift) && !Input.IsPadKey(key);

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and stores it; null when done, else the action that
    /// already uses the key.
    /// </summary>
    public static GameAction? Bind(GameAction action, Key key)
    {
        if (HolderOf(Current, action, key) is { } holder) return holder;
        Prefs.SetInt(PrefPrefix + action, (int)key);
        World.Current.Store.Set(new OwnKeys(Read()));
        return null;
    }

    /// <summary>Gives every action its default keys again.</summary>
    public static void ResetAll()
    {
        foreach (var action in Enum.GetValues<GameAction>()) Prefs.DeleteKey(PrefPrefix + action);
        World.Current.Store.Set(new OwnKeys([]));
    }

    /// <summary>The other action that <paramref name="key"/> pressed alone asks for in <paramref name="table"/>, when one does.</summary>
    private static GameAction? HolderOf(ImmutableArray<KeyBinding> table, GameAction action, Key key)
    {
        foreach (var row in table)
            if (row.Key == key && !row.IsChord && row.Action != action && !ShareByDefault(action, row.Action)) return row.Action;
        return null;
    }

    private static bool ShareByDefault(GameAction a, GameAction b) =>
        ActionMap.Defaults.Any(x => x.Action == a && !x.IsChord && ActionMap.Defaults.Any(y => y.Action == b && !y.IsChord && y.Key == x.Key));

    // The stored keys that are keys one may bind and clash with no other action's.
    private static Dictionary<GameAction, Key> Read()
    {
        var own = new Dictionary<GameAction, Key>();
        var damaged = new List<GameAction>();
        foreach (var action in Enum.GetValues<GameAction>())
        {
            if (!Prefs.HasKey(PrefPrefix + action)) continue;
            var key = (Key)Prefs.GetInt(PrefPrefix + action);
            if (CanBind(key)) own[action] = key;
            else damaged.Add(action);
        }
        var table = Build(own);
        foreach (var (action, key) in own)
        {
            if (HolderOf(table, action, key) is not { } other) continue;
            damaged.Add(action);
            if (own.ContainsKey(other)) damaged.Add(other);
        }
        foreach (var action in damaged) own.Remove(action);
        if (damaged.Count > 0) World.Current.Log.Write($"{PreferenceStore.FileName}: the keys stored for {string.Join(", ", damaged.Distinct())} are no key one may bind or taken twice; their default keys are used.");
        return own;
    }

    /// <summary>
    /// The default table with each action of <paramref name="own"/> on its one key, where its first keyboard row was
    /// (at the end for an action the keyboard has no default key for).
    /// </summary>
    private static ImmutableArray<KeyBinding> Build(Dictionary<GameAction, Key> own)
    {
        var rows = ImmutableArray.CreateBuilder<KeyBinding>();
        var placed = new HashSet<GameAction>();
        foreach (var row in ActionMap.Defaults)
        {
            if (!own.TryGetValue(row.Action, out var key) || Input.IsPadKey(row.Key)) rows.Add(row);
            else if (placed.Add(row.Action)) rows.Add(new KeyBinding(row.Action, key));
        }
        foreach (var (action, key) in own)
            if (!placed.Contains(action)) rows.Add(new KeyBinding(action, key));
        return rows.ToImmutable();
    }

    /// <summary>One world's own keys and the table they make.</summary>
    private sealed class OwnKeys(Dictionary<GameAction, Key> keys)
    {
        public Dictionary<GameAction, Key> Keys { get; } = keys;

        public ImmutableArray<KeyBinding> Table { get; } = Build(keys);
    }
}
