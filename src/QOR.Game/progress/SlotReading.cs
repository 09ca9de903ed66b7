namespace QOR.Data;

/// <summary>What a save slot holds: nothing yet, something that cannot be loaded whole, or a run ready to load.</summary>
public enum SlotState
{
    Empty = 0,
    Damaged = 1,
    Ready = 2,
}

/// <summary>One save slot as read from its folder; the records are there only when it is ready.</summary>
public sealed class SlotReading
{
    public SlotState State { get; init; }

    /// <summary>What is wrong with a damaged slot, for the debug log.</summary>
    public string? Problem { get; init; }

    public User? Hero { get; init; }

    public CheckpointList? Levels { get; init; }

    /// <summary>The preferences of play saved with it; a key it lacks was absent when it was saved.</summary>
    public IReadOnlyDictionary<string, int> Prefs { get; init; } = new Dictionary<string, int>();

    public DateTime SavedAtUtc { get; init; }

    public int Level => Prefs.GetValueOrDefault(Data.PrefKeys.CurrentCheckpoint, 1);

    public int Look => Prefs.GetValueOrDefault(Data.PrefKeys.CurrentUserID, 1);

    public static SlotReading Damaged(string problem) => new() { State = SlotState.Damaged, Problem = problem };
}
