namespace QOR.LevelCheck.Rules;

/// <summary>The game's walk search: A* with the Manhattan distance over the open cells, neighbours offered
/// left, right, up, down, and an open set scanned slot by slot where a new entry takes the most recently
/// emptied slot. The slot order decides which of several shortest routes is walked, so it is kept exactly.</summary>
public static class PathFinder
{
    /// <summary>The cells stepped onto from <paramref name="from"/> to <paramref name="to"/>, ending with the
    /// target; empty when the target is the start; null when there is no route. The start is never tested.</summary>
    public static List<int>? Route(UInt128 open, int from, int to)
    {
        var s = new Search(to);
        s.Add(from, -1, 0);
        while (s.TakeMin() is int cur)
        {
            if (cur == to) return s.PathTo(to);
            foreach (int n in Grid.Neighbours(cur))
                if (Grid.Has(open, n) && !s.Closed[n]) s.Add(n, cur, s.G[cur] + 1);
        }
        return null;
    }

    /// <summary>Steps from <paramref name="from"/> to every cell reachable over open cells; -1 where unreachable.</summary>
    public static int[] Distances(UInt128 open, int from)
    {
        var dist = new int[Grid.Cells];
        Array.Fill(dist, -1);
        var queue = new int[Grid.Cells];
        int head = 0, tail = 0;
        dist[from] = 0;
        queue[tail++] = from;
        while (head < tail)
        {
            int cur = queue[head++];
            foreach (int n in Grid.Neighbours(cur))
                if (dist[n] < 0 && Grid.Has(open, n))
                {
                    dist[n] = dist[cur] + 1;
                    queue[tail++] = n;
                }
        }
        return dist;
    }

    /// <summary>Steps of the shortest walk onto a target from the distances of <see cref="Distances"/>: 0 for the
    /// start itself (a tap there walks nowhere), else through its own entry when it is open, else through its
    /// nearest reached neighbour; -1 when out of reach.</summary>
    public static int StepsTo(int[] dist, UInt128 open, int target)
    {
        if (dist[target] == 0 || Grid.Has(open, target)) return dist[target];
        int best = -1;
        foreach (int n in Grid.Neighbours(target))
            if (dist[n] >= 0 && (best < 0 || dist[n] + 1 < best)) best = dist[n] + 1;
        return best;
    }

    private sealed class Search(int target)
    {
        public readonly int[] G = new int[Grid.Cells];
        public readonly bool[] Closed = new bool[Grid.Cells];
        private readonly int[] f = new int[Grid.Cells];
        private readonly int[] parent = new int[Grid.Cells];
        private readonly int[] slotOf = Enumerable.Repeat(-1, Grid.Cells).ToArray();
        private readonly List<int> slots = [];
        private readonly Stack<int> emptied = new();
        private readonly int targetRow = Grid.Row(target), targetColumn = Grid.Column(target);

        public void Add(int cell, int from, int g)
        {
            int fn = g + Math.Abs(Grid.Row(cell) - targetRow) + Math.Abs(Grid.Column(cell) - targetColumn);
            if (slotOf[cell] >= 0)
            {
                if (fn >= f[cell]) return;
            }
            else if (emptied.Count > 0)
            {
                slotOf[cell] = emptied.Pop();
                slots[slotOf[cell]] = cell;
            }
            else
            {
                slotOf[cell] = slots.Count;
                slots.Add(cell);
            }
            G[cell] = g;
            f[cell] = fn;
            parent[cell] = from;
        }

        /// <summary>Removes and closes the first entry with the smallest f; the target stays in place.</summary>
        public int? TakeMin()
        {
            int best = -1;
            foreach (int cell in slots)
                if (cell >= 0 && (best < 0 || f[cell] < f[best])) best = cell;
            if (best < 0 || best == target) return best < 0 ? null : best;
            int slot = slotOf[best];
            slots[slot] = -1;
            slotOf[best] = -1;
            emptied.Push(slot);
            Closed[best] = true;
            return best;
        }

        public List<int> PathTo(int cell)
        {
            var path = new List<int>();
            for (int c = cell; parent[c] >= 0; c = parent[c]) path.Add(c);
            path.Reverse();
            return path;
        }
    }
}
