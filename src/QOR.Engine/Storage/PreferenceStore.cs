using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// Integers by key, persisted as a compact JSON object in "prefs.json" of the writable folder at every change.
/// The file is read on first use; one that does not parse is moved aside and "prefs.json.bak" is tried instead.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly World _world;
    private Dictionary<string, int>? _values;

    internal PreferenceStore(World world) => _world = world;

    /// <summary>
    /// The key stored for a key asked for: itself unless the game keeps some keys apart (the play of a tower other
    /// than the shipped one keeps its own level keys). Every read and write goes through it.
    /// </summary>
    public Func<string, string> KeyFor { get; set; } = key => key;

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(KeyFor(key), out var value) ? value : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(KeyFor(key));

    /// <summary>The value stored under exactly <paramref name="storedKey"/>, whatever <see cref="KeyFor"/> maps, or null.</summary>
    public int? Stored(string storedKey) => Values.TryGetValue(storedKey, out var value) ? value : null;

    /// <summary>Stores the value and writes the file through <see cref="SaveWith"/>; a failed write is logged and the value kept for this run.</summary>
    public void SetInt(string key, int value)
    {
        key = KeyFor(key);
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Save();
    }

    /// <summary>Forgets the key, so that reads give their default again, and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (Values.Remove(KeyFor(key))) Save();
    }

    /// <summary>
    /// Makes the changes in memory without writing the file (a null value deletes its key) and returns the bytes the
    /// file now stands for, to be written with other files as one (<see cref="DataFolders.WriteSet"/>). Should that
    /// set fail, the values stay as staged for this run, and the next change written on its own writes them all.
    /// </summary>
    public byte[] StageForSet(params ReadOnlySpan<(string Key, int? Value)> changes)
    {
        var values = Values;
        foreach (var (key, value) in changes)
        {
            if (value is { } number) values[KeyFor(key)] = number;
            else values.Remove(KeyFor(key));
        }
        return PreferenceJson.Write(values);
    }

    /// <summary>
    /// Runs each write of the file made outside a set: it is given the write, which answers the error when the disk
    /// refused it, else null. By default the write is run once; the game sets one that keeps a refused write pending
    /// and runs it again after the next save that works, as it does for its progress.
    /// </summary>
    public Action<Func<Exception?>> SaveWith { get; set; } = write => write();

    /// <summary>Writes the file as the values stand now; the error when the disk refused it (logged), else null.</summary>
    public Exception? Write()
    {
        try
        {
            _world.Folders.WriteBytes(FileName, PreferenceJson.Write(Values));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Said as the game's saves say it: a refused write is expected on a full disk, not a fault of the code.
            _world.Log.Write($"Save of {FileName} failed: {ex.Message}");
            return ex;
        }
    }

    private void Save() => SaveWith(Write);

    private Dictionary<string, int> Values => _values ??= Load();

    private Dictionary<string, int> Load()
    {
        var folders = _world.Folders;
        var reading = folders.Read(FileName);
        if (reading.Kind == EntryKind.Folder) _world.Log.Write($"{FileName} {reading.Problem}: preferences cannot be saved until it is moved away.");
        if (reading.Kind is EntryKind.Missing or EntryKind.Folder) return new();
        if (TryParse(reading) is { } values) return values;
        var what = reading.Kind switch
        {
            EntryKind.File => $"is corrupt, moved aside as {folders.MoveAside(FileName)}",
            EntryKind.Link => reading.Problem,
            _ => $"{reading.Problem}, moved aside as {folders.MoveAside(FileName)}",
        };
        var backup = TryParse(folders.Read(FileName + ".bak"));
        _world.Log.Write($"{FileName} {what}; {(backup != null ? "using " + FileName + ".bak" : "starting empty")}.");
        return backup ?? new();
    }

    private static Dictionary<string, int>? TryParse(FileReading reading)
    {
        try
        {
            return reading.Bytes is { } bytes ? PreferenceJson.Read(bytes) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>The current world's preference store, for game code.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => World.Current.Prefs.SetInt(key, value);

    public static bool HasKey(string key) => World.Current.Prefs.HasKey(key);

    public static void DeleteKey(string key) => World.Current.Prefs.DeleteKey(key);
}
