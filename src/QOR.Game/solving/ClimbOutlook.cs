using QOR.Rules;

namespace QOR.Solving;

/// <summary>What the outlook says of a state of play: a route to the top exists from it (<see cref="Route"/> is its
/// arrival on the top level), or none does and <see cref="UndoCount"/> undos put back the latest state from which one
/// does (0 when none of the states undo can put back has one).</summary>
public sealed record OutlookAnswer(SearchNode? Route, int UndoCount)
{
    public bool Climbable => Route != null && UndoCount == 0;
}

/// <summary>Whether the top can still be reached from a state of play. A narrow search finds most routes at once;
/// when it finds none, wider ones follow, the last dropping nothing, so that "no route" is a proof.</summary>
public static class ClimbOutlook
{
    private static readonly SolverOptions[] Passes = [new(MaxArrivals: 20, Beam: 300), new(MaxArrivals: 200, Beam: 5000), SolverOptions.Exhaustive()];

    /// <summary>The outlook from <paramref name="now"/>; without a route, the states undo would put back one by one
    /// (<paramref name="putBack"/>, the first undo's first) are asked in turn. Throws
    /// <see cref="OperationCanceledException"/> when the watch's token is cancelled.</summary>
    public static OutlookAnswer Judge(TowerRules rules, PlayState now, IReadOnlyList<PlayState> putBack, SearchWatch? watch = null)
    {
        if (Route(rules, now, watch) is { } route) return new(route, 0);
        for (var undos = 1; undos <= putBack.Count; undos++)
            if (Route(rules, putBack[undos - 1], watch) is { } earlier) return new(earlier, undos);
        return new(null, 0);
    }

    /// <summary>The arrival on the top level that a route from <paramref name="from"/> reaches (its chain is the
    /// route), or null when no route exists. Throws <see cref="OperationCanceledException"/> when the watch's token
    /// is cancelled.</summary>
    public static SearchNode? Route(TowerRules rules, PlayState from, SearchWatch? watch = null)
    {
        foreach (var options in Passes)
        {
            var found = ClimbSolver.Solve(rules, from, options, watch);
            if (found.Goal != null) return found.Goal;
            if (!found.Pruned) return null;
        }
        return null;
    }
}
