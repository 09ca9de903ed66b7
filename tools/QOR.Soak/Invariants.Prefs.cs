using System.Text.Json;
using QOR.Data;
using QOR.Engine;

namespace QOR.Soak;

/// <summary>
/// The preferences file holds the values in memory: every key in it, and the keys of play, which a start reads back.
/// While its write is pending (the disk refused it) the values wait in memory and the file keeps the last one written.
/// </summary>
internal static partial class Invariants
{
    private static readonly string[] PlayKeys = [PrefKeys.CurrentCheckpoint, PrefKeys.MaxCheckpoint, PrefKeys.IsNextLevel, PrefKeys.CurrentUserID];

    private static void CheckPrefsFile(string path, List<string> breaks)
    {
        if (ProgressSaves.PendingFiles.Contains(PreferenceStore.FileName)) return;
        var saved = File.Exists(path) ? ReadPrefs(path, breaks) : new Dictionary<string, int>();
        if (saved == null) return;
        // Keys as stored: the play of a tower other than the shipped one keeps its own (CurrentTower.KeyFor).
        var prefs = World.Current.Prefs;
        var differ = saved.Keys.Union(PlayKeys.Select(CurrentTower.KeyFor).Where(k => prefs.Stored(k) != null))
            .Where(k => prefs.Stored(k) is not { } held || !saved.TryGetValue(k, out var value) || value != held)
            .ToList();
        if (differ.Count > 0) breaks.Add($"{PreferenceStore.FileName} differs from the preferences in memory in {string.Join(", ", differ)}");
    }

    private static Dictionary<string, int>? ReadPrefs(string path, List<string> breaks)
    {
        if (Read(path, breaks) is not { } bytes) return null;
        try
        {
            return PreferenceJson.Read(bytes) ?? throw new JsonException("not an object");
        }
        catch (JsonException ex)
        {
            breaks.Add($"{PreferenceStore.FileName} does not parse: {ex.Message}");
            return null;
        }
    }
}
