using QOR.Data;
using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>How far a careless player gets, and why he stopped.</summary>
public sealed record NaiveResult(bool Reached, int Level, Hero Hero, int Taps, string Ending);

/// <summary>The careless player: always walks to the nearest cell he may enter (any treasure, any monster he
/// is allowed to fight, any door he has the key for; ties to the lower cell index), takes the stairs up when
/// nothing is left, and never shops.</summary>
public static class NaivePolicy
{
    public static NaiveResult Run(Tower tower)
    {
        var state = tower.Start();
        int taps = 0;
        while (state.Level < state.LevelCount)
        {
            int target = Nearest(tower.Rules, state);
            if (target < 0) return Stop(state, taps, "nothing left to take and the stairs up are out of reach");
            var outcome = PlayRules.Apply(tower.Rules, state, new TapCell(target));
            state = outcome.State;
            taps++;
            if (TapTrouble.Of(outcome.Events) is { } trouble) return Stop(state, taps, $"the tap on {CellName.Of(target)} {trouble}");
        }
        return new(true, state.Level, state.Hero, taps, "reached the top level");
    }

    private static NaiveResult Stop(PlayState state, int taps, string why) => new(false, state.Level, state.Hero, taps, why);

    internal static int Nearest(TowerRules rules, PlayState state)
    {
        var open = state.OpenCells;
        Span<int> dist = stackalloc int[LevelGrid.Cells];
        Routes.Distances(open, state.Cell, dist);
        var visit = new LevelVisit(state.Hero, state.Cell, state.Here);
        int best = -1, bestSteps = int.MaxValue, stairs = -1;
        for (int i = 0; i < LevelGrid.Cells; i++)
        {
            int steps = Routes.StepsTo(dist, open, i);
            if (steps <= 0) continue;
            int type = state.Content(i).Type;
            if (type == CellType.StairsUp && stairs < 0) stairs = i;
            if (CellType.IsUsedUp(type) && LevelRules.TapRefusal(rules, state.Layout, visit, i) == null && steps < bestSteps)
                (best, bestSteps) = (i, steps);
        }
        return best >= 0 ? best : stairs;
    }
}
