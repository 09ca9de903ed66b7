using QOR.Rules;

namespace QOR.Replays;

/// <summary>A record's entries played on the rules, for what is shown or continued from it (a checked record's).</summary>
public static class RecordReplay
{
    /// <summary>The state after each entry, the start first: element k is the state once k entries are played.</summary>
    public static List<PlayState> States(TowerText tower, RunRecord record)
    {
        var state = RecordCheck.StartOf(tower, record.Start);
        var states = new List<PlayState>(record.Entries.Count + 1) { state };
        foreach (var entry in record.Entries)
        {
            state = Next(tower.Rules, state, entry);
            states.Add(state);
        }
        return states;
    }

    /// <summary>A record of <paramref name="commands"/> played from <paramref name="start"/>, with its hashes and the end they reach.</summary>
    public static RunRecord Make(TowerText tower, RecordStart? start, IEnumerable<PlayCommand> commands, int look = 1, long playSeconds = 0)
    {
        var entries = commands.ToList();
        var record = new RunRecord(tower.Hash, look, start, entries, [], 0, new ClaimedEnd(0, default, 0, playSeconds));
        var states = States(tower, record);
        var hashes = Enumerable.Range(1, entries.Count / RunRecord.HashEvery).Select(k => StateHash.Of(states[k * RunRecord.HashEvery])).ToList();
        var end = states[^1];
        return record with { Hashes = hashes, End = new ClaimedEnd(end.Level, end.Hero, record.CommandCount, playSeconds) };
    }

    public static PlayState Next(TowerRules rules, PlayState state, PlayCommand entry) =>
        entry is LevelReadAgain ? LevelReadAgain.Apply(state) : PlayRules.Apply(rules, state, entry).State;

    /// <summary>
    /// True when play in <paramref name="now"/> goes on from the recorded state: the same, or with the shop the record
    /// holds open closed by a command that was refused (no command the game then allows needs it open).
    /// </summary>
    public static bool Continues(PlayState recorded, PlayState now) =>
        Same(recorded, now) || (recorded.ShopOpen && !now.ShopOpen && Same(recorded with { ShopOpen = false }, now));

    /// <summary>True when both hold the same play, the same shop and the same start of play on their level.</summary>
    public static bool Same(PlayState a, PlayState b) =>
        a.SamePlay(b) && a.ShopOpen == b.ShopOpen && a.LevelStart.SamePlay(b.LevelStart) && a.LevelStart.ShopOpen == b.LevelStart.ShopOpen;
}
