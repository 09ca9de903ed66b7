using QOR.Data;
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>How far a careless player gets, and why he stopped.</summary>
public sealed record NaiveResult(bool Reached, int Level, Stats Hero, int Taps, string Ending);

/// <summary>The careless player: always walks to the nearest cell he may enter (any treasure, any monster he
/// is allowed to fight, any door he has the key for; ties to the lower cell index), takes the stairs up when
/// nothing is left, and never shops.</summary>
public static class NaivePolicy
{
    public static NaiveResult Run(Tower tower)
    {
        var climb = new Climb(tower);
        int top = tower.Levels.Count, taps = 0;
        while (climb.Level < top)
        {
            int target = Nearest(tower, climb.Map, climb.Visit);
            if (target < 0) return Stop(climb, taps, "nothing left to take and the stairs up are out of reach");
            var outcome = climb.Tap(target);
            taps++;
            if (outcome == TapOutcome.Defeated) return Stop(climb, taps, "ran out of strength");
            if (outcome is not (TapOutcome.Walked or TapOutcome.StairsUp))
                return Stop(climb, taps, $"the tap on {Grid.Name(target)} ended with {outcome}");
        }
        return new(true, climb.Level, climb.Hero, taps, "reached the top level");
    }

    private static NaiveResult Stop(Climb climb, int taps, string why) => new(false, climb.Level, climb.Hero, taps, why);

    private static int Nearest(Tower tower, LevelMap map, Visit v)
    {
        var open = map.FloorNow(v);
        var dist = PathFinder.Distances(open, v.Pos);
        int best = -1, bestSteps = int.MaxValue, stairs = -1;
        for (int i = 0; i < Grid.Cells; i++)
        {
            int steps = PathFinder.StepsTo(dist, open, i);
            if (steps <= 0) continue;
            var (type, id) = map.Content(v, i);
            if (type == CellType.StairsUp && stairs < 0) stairs = i;
            if (Enterable(tower, v.Hero, type, id) && steps < bestSteps) (best, bestSteps) = (i, steps);
        }
        return best >= 0 ? best : stairs;
    }

    private static bool Enterable(Tower tower, in Stats hero, int type, int id) => type switch
    {
        CellType.Treasure => true,
        CellType.Monster => Battle.Judge(hero, tower.Enemies[id]).Fought,
        CellType.Door => hero.Keys(tower.Doors[id].type) > 0,
        _ => false,
    };
}
