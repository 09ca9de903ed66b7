using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// A record's check: whether it holds, and the one line that says so or names the first fault. Only a record that
/// holds from a new run proves where a climb got: one from a saved state carries that state's levels with it.
/// </summary>
public sealed record CheckResult(bool Holds, string Line, int? FailedCommand = null, PlayState? End = null, bool Rankable = false);

/// <summary>
/// Replays a record on the rules from its start: every command must be legal where it is made (no refusal), every
/// state hash must match, and the end must be the one the record claims. Nothing is filled in or repaired.
/// </summary>
public static class RecordCheck
{
    public static CheckResult Verify(TowerText tower, RunRecord record)
    {
        if (record.TowerHash != tower.Hash)
            return Fail($"the record was played on another tower (SHA-256 {record.TowerHash[..12]}…, this game's is {tower.Hash[..12]}…)");
        var state = StartOf(tower, record.Start);
        for (var i = 0; i < record.Entries.Count; i++)
        {
            var entry = record.Entries[i];
            if (entry is LevelReadAgain) state = LevelReadAgain.Apply(state);
            else
            {
                var outcome = PlayRules.Apply(tower.Rules, state, entry);
                if (outcome.Events.OfType<Refused>().FirstOrDefault() is { } refused)
                    return Fail($"command {i + 1} ({CommandText.Of(entry)}) is not allowed: {RefusalText.Of(refused.Reason)}", i + 1);
                state = outcome.State;
            }
            if ((i + 1) % RunRecord.HashEvery == 0 && StateHash.Of(state) != record.Hashes[(i + 1) / RunRecord.HashEvery - 1])
                return Fail($"after command {i + 1} ({CommandText.Of(entry)}) the state is not the one the record's hash names", i + 1);
        }
        if (EndFault(record, state) is { } fault) return Fail(fault);
        var line = Summary(record, state) + (record.Start == null ? "" : " (from a saved run, not from a new one: unranked)");
        return new CheckResult(true, line, End: state, Rankable: record.Start == null);
    }

    /// <summary>The state the record's first entry is played on.</summary>
    public static PlayState StartOf(TowerText tower, RecordStart? start) => start switch
    {
        null => tower.NewRun,
        { LevelStart: { } levelStart } => start.State.StartedFrom(levelStart.AsLevelStart()),
        _ => start.State.AsLevelStart(),
    };

    private static string? EndFault(RunRecord record, PlayState state)
    {
        var end = record.End;
        var commands = record.CommandCount;
        if (end.Level == state.Level && end.Hero == state.Hero && end.Commands == commands) return null;
        return $"the record claims level {end.Level} with {end.Hero} after {end.Commands} commands; its commands end on level {state.Level} with {state.Hero} after {commands}";
    }

    private static string Summary(RunRecord record, PlayState state) =>
        $"verified: level {state.Level}, {state.Hero.Strength} strength left, {record.CommandCount} commands, {record.Undos} undos, {Clock(record.End.PlaySeconds)} played";

    private static string Clock(long seconds) => $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    private static CheckResult Fail(string why, int? command = null) => new(false, "refused: " + why, command);
}
