/*
 * Reports how a solve ended: the route with its taps and figures, or the level where the search
 * got stuck, and then the careless player's result in either case. The route says which cells were
 * tapped and what was bought, while the replay supplies what each cell held at that moment, the
 * fights and the heroes along the way. Route and replay must therefore come from the same solve,
 * since their entries are paired by position.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;

namespace QOR.LevelCheck.Reporting;

/// <summary>The solver's route tap by tap, the balance figures measured on it, and the careless player's end.</summary>
public static class RouteReport
{
    public static void Write(TextWriter w, Tower tower, SolveResult solved, ReplayResult? replay, NaiveResult naive)
    {
        string how = $"{solved.States} states, {solved.Elapsed.TotalSeconds:0.0} s"
            + (solved.Pruned ? ", narrowed to the best states" : ", exhaustive");
        // The details need both the route and its replay; lacking either, only the stuck level and
        // the best arrival there are printed.
        if (solved.Route is not Route route || replay is null)
            w.WriteLine($"No route: no hero leaves level {solved.StuckLevel} by its stairs up ({how}); "
                + $"the best arrival there had {solved.StuckArrival}.");
        else
        {
            w.WriteLine($"Route to level {route.Levels[^1].Level} ({how}):");
            Steps(w, tower, route, replay);
            Figures(w, tower, route, replay);
        }
        w.WriteLine(naive.Reached
            ? $"Naive policy: reached the top level in {naive.Taps} taps with {naive.Hero}."
            : $"Naive policy: stopped on level {naive.Level} after {naive.Taps} taps, {naive.Ending}, with {naive.Hero}.");
    }

    private static void Steps(TextWriter w, Tower tower, Route route, ReplayResult replay)
    {
        // Runs on across levels because the replay keeps one list for the whole climb: if the
        // first level has 5 steps, the second level's first step reads entry 5.
        int tap = 0;
        foreach (var level in route.Levels)
        {
            w.WriteLine($"  level {level.Level}, arriving at {CellName.Of(level.ArrivalCell)} with {level.Arrival}");
            // The list is built at once so that each step advances the index exactly once;
            // enumerating a lazy query for both the count and the join would advance it again.
            var parts = level.Steps.Select(s => Label(tower, s, replay.Tapped[tap++])).ToList();
            if (parts.Count > 0) w.WriteLine($"    {string.Join(" · ", parts)}");
        }
        if (replay.Problem != null) w.WriteLine($"  replay through the rules failed: {replay.Problem}");
    }

    private static string Label(Tower tower, RouteStep s, CellContent held)
    {
        string what = held.Type switch
        {
            CellType.Treasure => $"{held.Id} {tower.Rules.Treasure(held.Id)!.name}",
            CellType.Monster => $"{held.Id} {tower.Rules.Enemy(held.Id)!.name}",
            CellType.Door => $"{held.Id} {tower.Rules.Door(held.Id)!.name}",
            CellType.Merchant => "merchant",
            CellType.StairsUp => "stairs up",
            CellType.Floor => "step off",
            _ => $"type {held.Type}",
        };
        // Equal purchases made at one stop are merged, so three of the same offer print once with
        // x3.
        string buy = s.Buy.Count > 0 ? ": " + string.Join(", ", s.Buy.GroupBy(b => b).Select(g => $"{g.Key} x{g.Count()}")) : "";
        return $"{CellName.Of(s.Cell)} {what}{buy}";
    }

    private static void Figures(TextWriter w, Tower tower, Route route, ReplayResult replay)
    {
        var final = route.Final;
        int top = route.Levels[^1].Level;
        // Leaves out the top level's own treasures, to match a hero measured on arrival there.
        // With 30 left of 120 offered the line shows 25%.
        int offered = Balance.StrengthOffered(tower, top);
        w.WriteLine($"  strength left on arrival at the top: {final.Strength} of {offered} offered "
            + $"({100.0 * final.Strength / offered:0}%); hp {final.Hp}");
        var kinds = replay.Fights.Select(f => f.Fight.Enemy.id).Distinct().Order();
        w.WriteLine($"  fights: {replay.Fights.Count} of {Balance.MonstersBelow(tower, top)} monsters "
            + $"below the top; kinds fought: {string.Join(" ", kinds)}; hp lost {replay.Fights.Sum(f => f.Fight.Loss)}");
        int shopped = route.Levels.Sum(l => l.Steps.Sum(s => s.Buy.Count));
        w.WriteLine($"  shop purchases: {shopped}");
        // Tests each kind against the heroes the replay recorded, so a kind the route walked past
        // still counts as beatable if one of them could have fought it. Unlike the monster count
        // above, this includes the top level.
        var unbeatable = Balance.UnbeatableKinds(tower, top, replay);
        w.WriteLine(unbeatable.Count == 0
            ? "  every monster kind placed can be fought at some point of the route"
            : $"  never beatable on the route: {string.Join(" ", unbeatable)}");
    }
}
