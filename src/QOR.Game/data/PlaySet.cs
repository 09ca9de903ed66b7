using QOR.Engine;

namespace QOR.Data;

/// <summary>
/// The saves of one player action written as one set: while a set is open, the hero store's and the level store's
/// saves and the play's preferences are held, and when the outermost set closes they are written together, so a
/// crash leaves all of the action on disk or none of it. Outside a set every save is written as it comes.
/// </summary>
public sealed class PlaySet
{
    private readonly Dictionary<string, (object Record, Func<ReadOnlyMemory<byte>> Bytes)> staged = new(StringComparer.Ordinal);
    private readonly List<(string Key, int? Value)> prefs = new();
    private int depth;

    private static PlaySet OfWorld => World.Current.Store.Get(_ => new PlaySet());

    /// <summary>Opens a set; disposing the result closes it. Sets nest: the outermost one writes.</summary>
    public static Scope Begin()
    {
        OfWorld.depth++;
        return new Scope();
    }

    /// <summary>True while a set is open: saves are held for it.</summary>
    internal static bool IsOpen => OfWorld.depth > 0;

    /// <summary>Holds a store's save for the open set; the bytes are made when the set is written.</summary>
    internal static void Stage(string fileName, object record, Func<ReadOnlyMemory<byte>> bytes) => OfWorld.staged[fileName] = (record, bytes);

    /// <summary>The record held for <paramref name="fileName"/> in the open set, or null: it is newer than the file.</summary>
    internal static T? StagedRecord<T>(string fileName) where T : class =>
        OfWorld.staged.TryGetValue(fileName, out var held) ? held.Record as T : null;

    /// <summary>Sets a preference of play: in the open set, else at once (null deletes it). A value it holds already changes nothing.</summary>
    public static void SetPref(string key, int? value)
    {
        if (IsOpen)
        {
            var prefs = OfWorld.prefs;
            prefs.RemoveAll(p => p.Key == key);
            prefs.Add((key, value));
        }
        else if (value is { } v) Prefs.SetInt(key, v);
        else Prefs.DeleteKey(key);
    }

    private static bool Holds((string Key, int? Value) pref) =>
        Prefs.HasKey(pref.Key) ? pref.Value == Prefs.GetInt(pref.Key) : pref.Value == null;

    private void Close()
    {
        if (depth == 0 || --depth > 0) return;
        var files = staged.Select(s => (s.Key, s.Value.Record, s.Value.Bytes)).ToList();
        staged.Clear();
        var changes = prefs.Where(p => !Holds(p)).ToArray();
        prefs.Clear();
        ProgressSaves.SaveSet(files, changes);
    }

    /// <summary>Closes the set it opened.</summary>
    public readonly struct Scope : IDisposable
    {
        public void Dispose() => OfWorld.Close();
    }
}
