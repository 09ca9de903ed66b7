using QOR.LevelCheck.Rules;
using QOR.Rules;
using QOR.Solving;

namespace QOR.LevelCheck.Solving;

/// <param name="Route">The climb that reaches the top level with the most strength left, or null.</param>
/// <param name="StuckLevel">Without a route: the level no hero could leave; otherwise 0.</param>
/// <param name="StuckArrival">Without a route: the best hero that arrived on the level no one could leave.</param>
/// <param name="Pruned">True when states or arrivals were dropped to keep the search small, so a better
/// route may exist.</param>
public sealed record SolveResult(
    Route? Route, long States, int StuckLevel, Hero? StuckArrival, bool Pruned, TimeSpan Elapsed);

/// <summary>The game's climb search from the tower's start, its best climb written as a route of taps.</summary>
public static class Solver
{
    public static SolveResult Solve(Tower tower, SolverOptions? options = null)
    {
        var found = ClimbSolver.Solve(tower.Rules, tower.Start(), options);
        var route = found.Goal is { } goal ? BuildRoute(goal, tower.Rules.Offers) : null;
        return new(route, found.States, found.StuckLevel, found.StuckArrival, found.Pruned, found.Elapsed);
    }

    private static Route BuildRoute(SearchNode goal, IReadOnlyList<ShopOffer> offers)
    {
        var levels = new List<RouteLevel>();
        List<RouteStep> steps = [];
        foreach (var n in goal.Chain())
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
