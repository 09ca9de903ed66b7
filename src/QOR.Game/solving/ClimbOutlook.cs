using QOR.Rules;

namespace QOR.Solving;

/// <summary>Whether the top can still be reached from a state of play. A narrow search finds most routes at once;
/// when it finds none, wider ones follow, the last dropping nothing, so that "no route" is a proof.</summary>
public static class ClimbOutlook
{
    private static readonly SolverOptions[] Passes = [new(MaxArrivals: 20, Beam: 300), new(MaxArrivals: 200, Beam: 5000), SolverOptions.Exhaustive()];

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
