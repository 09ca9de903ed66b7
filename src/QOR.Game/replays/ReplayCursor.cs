using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// Where a watched record stands: the entries played so far, moved forward one entry at a time, back or to any
/// entry by the nearest state kept (every <see cref="RunRecord.HashEvery"/> entries) with the entries after it
/// played again, as undo puts a state back. It also knows where each level is first reached, for the timeline's
/// marks and the jump to a level.
/// </summary>
public sealed class ReplayCursor
{
    private readonly TowerRules rules;
    private readonly List<PlayState> kept = new();
    private readonly List<(int Entry, int Level)> levelMarks = new();

    public ReplayCursor(TowerText tower, RunRecord record)
    {
        (rules, Record) = (tower.Rules, record);
        var state = RecordCheck.StartOf(tower, record.Start);
        levelMarks.Add((0, state.Level));
        for (var i = 0; i < record.Entries.Count; i++)
        {
            if (i % RunRecord.HashEvery == 0) kept.Add(state);
            state = RecordReplay.Next(rules, state, record.Entries[i]);
            if (!levelMarks.Exists(m => m.Level == state.Level)) levelMarks.Add((i + 1, state.Level));
        }
        if (record.Entries.Count % RunRecord.HashEvery == 0) kept.Add(state);
        State = kept[0];
    }

    public RunRecord Record { get; }

    /// <summary>The entries played: 0 at the start, <see cref="Count"/> at the end.</summary>
    public int Position { get; private set; }

    public int Count => Record.Entries.Count;

    public PlayState State { get; private set; }

    public bool AtEnd => Position == Count;

    /// <summary>The entry at which each level is first reached, in the order they are reached.</summary>
    public IReadOnlyList<(int Entry, int Level)> LevelMarks => levelMarks;

    public void Forward()
    {
        if (AtEnd) return;
        State = RecordReplay.Next(rules, State, Record.Entries[Position]);
        Position++;
    }

    public void Back() => Seek(Position - 1);

    /// <summary>Stands after <paramref name="entry"/> entries (clamped to the record).</summary>
    public void Seek(int entry)
    {
        entry = Math.Clamp(entry, 0, Count);
        if (entry < Position || entry - Position > RunRecord.HashEvery)
        {
            State = kept[entry / RunRecord.HashEvery];
            Position = entry / RunRecord.HashEvery * RunRecord.HashEvery;
        }
        while (Position < entry) Forward();
    }

    /// <summary>Goes to where level <paramref name="level"/> is first reached; false when the record never reaches it.</summary>
    public bool JumpToLevel(int level)
    {
        var mark = levelMarks.FindIndex(m => m.Level == level);
        if (mark < 0) return false;
        Seek(levelMarks[mark].Entry);
        return true;
    }
}
