using QOR.Tool;

namespace QOR.Data;

/// <summary>
/// One moment of play as the stores hold it: the hero file's bytes, each level's bytes as it stands in the level
/// file, some preferences (absent ones as null) and the hero's cell on screen. Level bytes are the level store's own,
/// shared with the snapshot before whenever the level has not been saved since, so a history of them stays small.
/// </summary>
public sealed class PlaySnapshot
{
    public PlaySnapshot(byte[] hero, byte[][] levels, (string Key, int? Value)[] prefs, Point heroCell)
    {
        Hero = hero;
        Levels = levels;
        Prefs = prefs;
        HeroCell = heroCell;
    }

    public byte[] Hero { get; }

    public IReadOnlyList<byte[]> Levels { get; }

    public IReadOnlyList<(string Key, int? Value)> Prefs { get; }

    public Point HeroCell { get; }

    /// <summary>The value of a preference in this snapshot, or <paramref name="defaultValue"/> where it was absent.</summary>
    public int Pref(string key, int defaultValue) => Prefs.FirstOrDefault(p => p.Key == key).Value ?? defaultValue;

    /// <summary>True when both hold the same play: equal bytes, preferences and cell.</summary>
    public bool SameAs(PlaySnapshot other) =>
        HeroCell == other.HeroCell
        && Hero.AsSpan().SequenceEqual(other.Hero)
        && Prefs.SequenceEqual(other.Prefs)
        && Levels.Count == other.Levels.Count
        && Levels.Zip(other.Levels).All(pair => ReferenceEquals(pair.First, pair.Second) || pair.First.AsSpan().SequenceEqual(pair.Second));

    /// <summary>
    /// Puts this moment back: both stores take its records and rewrite their files (hero first), then the
    /// preferences take their values (an absent one is deleted).
    /// </summary>
    public void Restore()
    {
        var levels = new CheckpointList { data = [.. Levels.Select(l => StoreJson.Deserialize<Checkpoint>(l))] };
        UserInfo.Instance.Restore(StoreJson.Deserialize<User>(Hero), levels, Levels);
        foreach (var (key, value) in Prefs)
        {
            if (value is { } v) Engine.Prefs.SetInt(key, v);
            else Engine.Prefs.DeleteKey(key);
        }
    }
}
