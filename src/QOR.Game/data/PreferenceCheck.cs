using QOR.Engine;

namespace QOR.Data;

/// <summary>
/// What the game needs of its preferences: "CurrentCheckpoint" and "MaxCheckpoint" name a level of the store and
/// "CurrentUserID" a hero look (1 or 2). A value out of range falls back to the nearest sound one: the level to the
/// highest level reached, the look to 1.
/// </summary>
public static class PreferenceCheck
{
    public const int LookCount = 2;

    /// <summary>Null when the preferences are sound for a store of <paramref name="levelCount"/> levels; else what is wrong.</summary>
    public static string? Check(int levelCount)
    {
        var problems = Fallbacks(levelCount).Select(f => $"\"{f.Key}\" {f.Value} is out of range").ToList();
        return problems.Count == 0 ? null : string.Join(", ", problems);
    }

    /// <summary>Writes the sound value over each value out of range, with one log line saying what changed.</summary>
    public static void Mend(int levelCount)
    {
        var fallbacks = Fallbacks(levelCount);
        if (fallbacks.Count == 0) return;
        var changes = fallbacks.Select(f => $"\"{f.Key}\" {f.Value} -> {f.Fallback}");
        Debug.Log($"{PreferenceStore.FileName}: out of range, {string.Join(", ", changes)}");
        foreach (var f in fallbacks) Prefs.SetInt(f.Key, f.Fallback);
    }

    private static List<(string Key, int Value, int Fallback)> Fallbacks(int levelCount)
    {
        var last = Math.Max(1, levelCount);
        var highest = Math.Clamp(Prefs.GetInt(PrefKeys.MaxCheckpoint, 1), 1, last);
        var result = new List<(string, int, int)>();
        Add(result, PrefKeys.MaxCheckpoint, 1, last, highest);
        Add(result, PrefKeys.CurrentCheckpoint, 1, last, highest);
        Add(result, PrefKeys.CurrentUserID, 1, LookCount, 1);
        return result;
    }

    private static void Add(List<(string, int, int)> result, string key, int min, int max, int fallback)
    {
        var value = Prefs.GetInt(key, min);
        if (value < min || value > max) result.Add((key, value, fallback));
    }
}
