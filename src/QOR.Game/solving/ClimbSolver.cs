using System.Diagnostics;
using QOR.Rules;

namespace QOR.Solving;

/// <param name="MaxArrivals">How many of the best heroes leaving a level are carried to the next one.</param>
/// <param name="Beam">How many states with the same number of cells used are expanded on one level.</param>
/// <param name="Top">The level to reach; 0 for the last level of the tower.</param>
/// <param name="MaxStates">How many states the whole search may keep before it gives up (and counts as pruned).</param>
public sealed record SolverOptions(int MaxArrivals = 200, int Beam = 20000, int Top = 0, long MaxStates = long.MaxValue)
{
    /// <summary>Nothing is dropped below <paramref name="maxStates"/> states: a search with these options that finds
    /// no route and was not pruned proves there is none.</summary>
    public static SolverOptions Exhaustive(long maxStates = long.MaxValue) => new(int.MaxValue, int.MaxValue, 0, maxStates);
}

/// <param name="Goal">The arrival on the top level with the most strength left (its chain is the route), or null.</param>
/// <param name="StuckLevel">Without a route: the level no hero could leave; otherwise 0.</param>
/// <param name="StuckArrival">Without a route: the best hero that arrived on the level no one could leave.</param>
/// <param name="Pruned">True when states or arrivals were dropped to keep the search small, so a route may
/// exist even when none was found, or a better one.</param>
public sealed record ClimbResult(SearchNode? Goal, long States, int StuckLevel, Hero? StuckArrival, bool Pruned, TimeSpan Elapsed);

/// <summary>Searches the climb from a state of play level by level: each level's search starts from the best
/// heroes that left the level below (or from the state itself) and hands its own best leavers on. The climb goes
/// up only: what is left on the levels below is not gone back for.</summary>
public static class ClimbSolver
{
    public static ClimbResult Solve(TowerRules rules, PlayState from, SolverOptions? options = null, SearchWatch? watch = null)
    {
        options ??= new SolverOptions();
        var clock = Stopwatch.StartNew();
        int top = options.Top > 0 ? Math.Min(options.Top, from.LevelCount) : from.LevelCount;
        var shop = new ShopSales(rules, from);
        var arrivals = new List<SearchNode> { Origin(from) };
        long states = 0;
        bool pruned = false;
        for (int level = from.Level; level < top; level++)
        {
            watch?.OnLevel(level);
            // Below the top a hero who arrives without strength cannot move; at the top, arriving is the goal.
            bool toTop = level + 1 == top;
            var search = new LevelSearch(rules, from.Layouts[level - 1], shop, toTop ? 0 : 1, options.Beam, watch, options.MaxStates - states);
            var leavers = Best(search.Run(arrivals), options.MaxArrivals, ref pruned);
            states += search.States;
            pruned |= search.Pruned;
            if (leavers.Count == 0)
            {
                var best = arrivals.MaxBy(a => Score(a.State.Hero))!.State.Hero;
                return new(null, states, level, best, pruned, clock.Elapsed);
            }
            // The stairs up lead onto the entry of the level above, as the state holds it.
            var entry = from.Layouts[level].StartIndex;
            var marks = from.Marks[level];
            arrivals = leavers.Select(e => new SearchNode
            {
                State = new LevelVisit(e.State.Hero, entry, marks), Level = level + 1, Parent = e,
            }).ToList();
        }
        var goal = arrivals.MaxBy(a => (a.State.Hero.Strength, Score(a.State.Hero)))!;
        return new(goal, states, 0, null, pruned, clock.Elapsed);
    }

    /// <summary>A rough worth of a hero in strength, used only to choose which states to keep when there are too
    /// many: a shop purchase of 10 gold buys 25 strength or 100 hp, 15 gold buys 3 attack or defence.</summary>
    internal static int Score(in Hero h) =>
        h.Strength + h.Hp / 4 + 12 * (h.Attack + h.Defend) + 5 * h.Gold / 2 + 10 * (h.Yellow + h.Blue + h.Red);

    // The state searched from; with the shop open, its purchases come first.
    private static SearchNode Origin(PlayState from) => new()
    {
        State = new LevelVisit(from.Hero, from.Cell, from.Here), Level = from.Level, ShopNext = from.ShopOpen ? 0 : -1,
    };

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
}
