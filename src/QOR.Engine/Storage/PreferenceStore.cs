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

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Stores the value and writes the file; a failed write is logged and the value kept for this run.</summary>
    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Save();
    }

    /// <summary>Forgets the key, so that reads give their default again, and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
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
            if (value is { } number) values[key] = number;
            else values.Remove(key);
        }
        return PreferenceJson.Write(values);
    }

    private void Save()
    {
        try
        {
            _world.Folders.WriteBytes(FileName, PreferenceJson.Write(Values));
        }
        catch (IOException ex)
        {
            _world.Log.Exception("Preferences not saved", ex);
        }
    }

    private Dictionary<string, int> Values => _values ??= Load();

    private Dictionary<string, int> Load()
    {
        var folders = _world.Folders;
        if (!folders.Exists(FileName)) return new();
        if (TryParse(FileName) is { } values) return values;
        var aside = folders.MoveAside(FileName);
        var backup = TryParse(FileName + ".bak");
        _world.Log.Write($"{FileName} is corrupt, moved aside as {aside}; {(backup != null ? "using " + FileName + ".bak" : "starting empty")}.");
        return backup ?? new();
    }

    private Dictionary<string, int>? TryParse(string fileName)
    {
        try
        {
            return _world.Folders.Exists(fileName) ? PreferenceJson.Read(_world.Folders.ReadBytes(fileName)) : null;
        }
        catch (Exception ex) when (ex is JsonException or IOException)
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
