using System.Diagnostics;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <param name="MaxArrivals">How many of the best heroes leaving a level are carried to the next one.</param>
/// <param name="Beam">How many states with the same number of cells used are expanded on one level.</param>
/// <param name="Top">The level to reach; 0 for the last level of the document.</param>
public sealed record SolverOptions(int MaxArrivals = 200, int Beam = 20000, int Top = 0);

/// <param name="Route">The climb that reaches the top level with the most strength left, or null.</param>
/// <param name="StuckLevel">Without a route: the level no hero could leave; otherwise 0.</param>
/// <param name="StuckArrival">Without a route: the best hero that arrived on the level no one could leave.</param>
/// <param name="Pruned">True when states or arrivals were dropped to keep the search small, so a better
/// route may exist.</param>
public sealed record SolveResult(
    Route? Route, int States, int StuckLevel, Hero? StuckArrival, bool Pruned, TimeSpan Elapsed);

/// <summary>Searches the climb level by level: each level's search starts from the best heroes that left the
/// level below and hands its own best leavers on.</summary>
public static class Solver
{
    public static SolveResult Solve(Tower tower, SolverOptions? options = null)
    {
        options ??= new SolverOptions();
        var clock = Stopwatch.StartNew();
        var start = tower.Start();
        var layouts = start.Layouts.Take(options.Top > 0 ? options.Top : start.LevelCount).ToArray();
        var shop = new Shop(tower.Rules, start);
        var arrivals = new List<SearchNode> { new() { State = new LevelVisit(start.Hero, start.Cell, default), Level = 1 } };
        int states = 0;
        bool pruned = false;
        for (int level = 1; level < layouts.Length; level++)
        {
            // Below the top a hero who arrives without strength cannot move; at the top, arriving is the goal.
            bool toTop = level + 1 == layouts.Length;
            var search = new LevelSearch(tower.Rules, layouts[level - 1], shop, toTop ? 0 : 1, options.Beam);
            var leavers = Best(search.Run(arrivals), options.MaxArrivals, ref pruned);
            states += search.States;
            pruned |= search.Pruned;
            if (leavers.Count == 0)
            {
                var best = arrivals.MaxBy(a => Score(a.State.Hero))!.State.Hero;
                return new(null, states, level, best, pruned, clock.Elapsed);
            }
            // The stairs up lead onto the entry of the level above.
            var entry = layouts[level].StartIndex;
            arrivals = leavers.Select(e => new SearchNode
            {
                State = new LevelVisit(e.State.Hero, entry, default), Level = level + 1, Parent = e,
            }).ToList();
        }
        var goal = arrivals.MaxBy(a => (a.State.Hero.Strength, Score(a.State.Hero)))!;
        return new(BuildRoute(goal, tower.Rules.Offers), states, 0, null, pruned, clock.Elapsed);
    }

    /// <summary>A rough worth of a hero in strength, used only to choose which leavers to keep when there
    /// are too many: a shop purchase of 10 gold buys 25 strength or 100 hp, 15 gold buys 3 attack or defence.</summary>
    internal static int Score(in Hero h) =>
        h.Strength + h.Hp / 4 + 12 * (h.Attack + h.Defend) + 5 * h.Gold / 2 + 10 * (h.Yellow + h.Blue + h.Red);

    /// <summary>The leavers no other leaver matches in every value, best first, at most <paramref name="max"/>.
    /// A hero that matches another in every value sorts before it, so one pass against the kept ones is enough.</summary>
    private static List<SearchNode> Best(List<SearchNode> exits, int max, ref bool pruned)
    {
        var front = new List<SearchNode>();
        foreach (var e in exits.OrderByDescending(e => Score(e.State.Hero)).ThenByDescending(e => Sum(e.State.Hero)))
            if (!front.Any(k => k.State.Hero.AtLeast(e.State.Hero))) front.Add(e);
        if (front.Count <= max) return front;
        pruned = true;
        return front.Take(max).ToList();
    }

    private static long Sum(in Hero h) =>
        (long)h.Hp + h.Attack + h.Defend + h.Gold + h.Strength + h.Yellow + h.Blue + h.Red;

    private static Route BuildRoute(SearchNode goal, IReadOnlyList<ShopOffer> offers)
    {
        var chain = new List<SearchNode>();
        for (var n = goal; n != null; n = n.Parent) chain.Add(n);
        chain.Reverse();
        var levels = new List<RouteLevel>();
        List<RouteStep> steps = [];
        foreach (var n in chain)
        {
            if (n.Cell < 0 && n.Offer < 0)
            {
                steps = [];
                levels.Add(new RouteLevel(n.Level, n.State.Hero, n.State.Cell, steps));
            }
            else if (n.Offer >= 0)
                steps[^1] = steps[^1] with { Buy = [.. steps[^1].Buy, offers[n.Offer].Button] };
            else
                steps.Add(new RouteStep(n.Cell, []));
        }
        return new Route(levels);
    }
}
