using QOR.Tool;

namespace QOR.Rules;

/// <summary>
/// Where a walk goes: the route a tap takes (the game's A* search, whose open-set order decides among equally short
/// routes) and the number of steps to every cell (a breadth-first count, for questions about many targets at once).
/// A walk crosses open cells only; the target of a tap counts as open for its own search.
/// </summary>
public static class Routes
{
    private const int Rim = LevelGrid.Side + 2;

    [ThreadStatic] private static AStar? t_search;
    [ThreadStatic] private static int[,]? t_grid;

    /// <summary>
    /// The cells stepped onto from <paramref name="from"/> to <paramref name="to"/>, ending with the target; empty
    /// when the target is the start; null when there is no route over <paramref name="open"/> (the target aside).
    /// </summary>
    public static int[]? Route(UInt128 open, int from, int to)
    {
        var grid = Grid(open | LevelGrid.Bit(to));
        var search = t_search ??= new AStar();
        var node = search.Execute(grid, LevelGrid.Column(from), LevelGrid.Row(from), LevelGrid.Column(to), LevelGrid.Row(to), 0, false);
        if (node == null) return null;
        var path = search.GetPath(node);
        var cells = new int[path.Count];
        for (var i = 0; i < cells.Length; i++) cells[i] = LevelGrid.Index(path[i].x, path[i].y);
        return cells;
    }

    /// <summary>Fills <paramref name="steps"/> with the steps from <paramref name="from"/> to every cell reached over open cells, −1 elsewhere.</summary>
    public static void Distances(UInt128 open, int from, Span<int> steps)
    {
        steps.Fill(-1);
        Span<int> queue = stackalloc int[LevelGrid.Cells];
        int head = 0, tail = 0;
        steps[from] = 0;
        queue[tail++] = from;
        while (head < tail)
        {
            var cur = queue[head++];
            foreach (var n in LevelGrid.Neighbours(cur))
            {
                if (steps[n] >= 0 || !LevelGrid.Has(open, n)) continue;
                steps[n] = steps[cur] + 1;
                queue[tail++] = n;
            }
        }
    }

    /// <summary>
    /// The steps a tap on <paramref name="target"/> walks, from the counts of <see cref="Distances"/>: 0 for the start
    /// itself, through its own count when it is open, else one more than its nearest reached neighbour; −1 out of reach.
    /// </summary>
    public static int StepsTo(ReadOnlySpan<int> steps, UInt128 open, int target)
    {
        if (steps[target] == 0 || LevelGrid.Has(open, target)) return steps[target];
        var best = -1;
        foreach (var n in LevelGrid.Neighbours(target))
            if (steps[n] >= 0 && (best < 0 || steps[n] + 1 < best)) best = steps[n] + 1;
        return best;
    }

    // The search's grid: [row, column] with a closed ring round the level, 0 open and 1 closed.
    private static int[,] Grid(UInt128 open)
    {
        var grid = t_grid ??= new int[Rim, Rim];
        for (var r = 0; r < Rim; r++)
            for (var c = 0; c < Rim; c++)
                grid[r, c] = LevelGrid.IsInside(r, c) && LevelGrid.Has(open, LevelGrid.Index(r, c)) ? 0 : 1;
        return grid;
    }
}
