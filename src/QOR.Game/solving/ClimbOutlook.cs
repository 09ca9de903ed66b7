using QOR.Rules;

namespace QOR.Solving;

/// <summary>What the outlook says of a state of play: a route to the top exists from it (<see cref="Route"/> is its
/// arrival on the top level), or none does and <see cref="UndoCount"/> undos put back the latest state known to have
/// one (0 when none of the states undo can put back has one), or the search grew too large to tell
/// (<see cref="Undecided"/>). <see cref="StairsCost"/> is the least strength found to reach the level above from the
/// state itself (the climb included), null on the top level or when no way up was found.</summary>
public sealed record OutlookAnswer(SearchNode? Route, int UndoCount, bool Undecided = false, int? StairsCost = null)
{
    public bool Climbable => Route != null && UndoCount == 0;
}

/// <summary>Whether the top can still be reached from a state of play. A narrow search finds most routes at once;
/// when it finds none, wider ones follow, the last dropping nothing, so that "no route" is a proof, unless that last
/// search outgrows <see cref="MaxStates"/>, which keeps its memory to some hundreds of megabytes.</summary>
public static class ClimbOutlook
{
    public const long MaxStates = 4_000_000;

    private static readonly SolverOptions[] Passes =
        [new(MaxArrivals: 20, Beam: 300), new(MaxArrivals: 200, Beam: 5000), SolverOptions.Exhaustive(MaxStates)];

    /// <summary>The outlook from <paramref name="now"/>; without a route, the states undo would put back one by one
    /// (<paramref name="putBack"/>, the first undo's first) are asked in turn. Throws
    /// <see cref="OperationCanceledException"/> when the watch's token is cancelled.</summary>
    public static OutlookAnswer Judge(TowerRules rules, PlayState now, IReadOnlyList<PlayState> putBack, SearchWatch? watch = null)
    {
        var cost = StairsCost(rules, now, watch);
        var (route, decided) = Search(rules, now, watch);
        if (route != null) return new(route, 0, StairsCost: cost);
        if (!decided) return new(null, 0, Undecided: true, StairsCost: cost);
        for (var undos = 1; undos <= putBack.Count; undos++)
            if (Search(rules, putBack[undos - 1], watch).Goal is { } earlier) return new(earlier, undos, StairsCost: cost);
        return new(null, 0, StairsCost: cost);
    }

    /// <summary>The least strength a way from <paramref name="from"/> onto the level above costs, as the two beams
    /// find it (a cheap way uses few cells, so the beams, which narrow the states that used many, keep it; every
    /// hero leaving is kept, not only those worth most); null on the top level or when they find none.</summary>
    public static int? StairsCost(TowerRules rules, PlayState from, SearchWatch? watch = null)
    {
        if (from.Level >= from.LevelCount) return null;
        foreach (var options in Passes.Take(2))
            if (ClimbSolver.Solve(rules, from, options with { Top = from.Level + 1, MaxArrivals = int.MaxValue }, watch).Goal is { } above)
                return from.Hero.Strength - above.State.Hero.Strength;
        return null;
    }

    /// <summary>The arrival on the top level that a route from <paramref name="from"/> reaches (its chain is the
    /// route), or null; <c>Decided</c> is false when no route was found but the search gave up. Throws
    /// <see cref="OperationCanceledException"/> when the watch's token is cancelled.</summary>
    public static (SearchNode? Goal, bool Decided) Search(TowerRules rules, PlayState from, SearchWatch? watch = null)
    {
        var found = ClimbSolver.Solve(rules, from, Passes[0], watch);
        foreach (var options in Passes.Skip(1))
        {
            if (found.Goal != null || !found.Pruned) break;
            found = ClimbSolver.Solve(rules, from, options, watch);
        }
        return (found.Goal, found.Goal != null || !found.Pruned);
    }
}
