using QOR.Data;
using QOR.Rules;

namespace QOR.Solving;

/// <summary>The ways through one level from a set of arrivals, kept apart by which cells were used: states
/// are expanded in order of cells used (each tap on a treasure, monster or door uses one more; the shop and
/// stepping off a revealed secret do not), and a state is dropped when another with the same key has every
/// value at least as high. When more than <paramref name="beam"/> states use the same number of cells, only
/// the best by <see cref="ClimbSolver.Score"/> go on; past <c>maxStates</c> states the search gives up. Every move is made by the rules. Yields the heroes that leave by
/// the stairs up.</summary>
internal sealed class LevelSearch(TowerRules rules, LevelLayout layout, ShopSales shop, int minArrivalStrength, int beam, SearchWatch? watch = null, long maxStates = long.MaxValue)
{
    private readonly int[] targets = [.. Enumerable.Range(0, LevelGrid.Cells).Where(i => IsTarget(layout.Original(i).Type))];
    private readonly Dictionary<StateKey, List<SearchNode>> seen = [];
    private readonly List<List<SearchNode>> buckets = [];
    private readonly List<SearchNode> exits = [];

    public int States { get; private set; }

    /// <summary>True when the beam cut some states off.</summary>
    public bool Pruned { get; private set; }

    public List<SearchNode> Run(IEnumerable<SearchNode> arrivals)
    {
        foreach (var a in arrivals) Insert(a);
        for (int k = 0; k < buckets.Count; k++)
        {
            if (States > maxStates)
            {
                // Given up: what was not expanded may hold a way out.
                Pruned = true;
                break;
            }
            Narrow(buckets[k]);
            for (int j = 0; j < buckets[k].Count; j++)
                if (!buckets[k][j].Dead) Expand(buckets[k][j]);
        }
        return exits;
    }

    private void Narrow(List<SearchNode> bucket)
    {
        bucket.RemoveAll(n => n.Dead);
        if (bucket.Count <= beam) return;
        Pruned = true;
        bucket.Sort((a, b) => ClimbSolver.Score(b.State.Hero).CompareTo(ClimbSolver.Score(a.State.Hero)));
        for (int j = beam; j < bucket.Count; j++) bucket[j].Dead = true;
        bucket.RemoveRange(beam, bucket.Count - beam);
    }

    private static bool IsTarget(int type) =>
        CellType.IsUsedUp(type) || type is CellType.Merchant or CellType.StairsUp;

    /// <summary>A step needs strength above 0, so only walks of at most the hero's strength in steps are tried:
    /// no walk tried ends in defeat.</summary>
    private void Expand(SearchNode node)
    {
        var v = node.State;
        var open = layout.OpenCells(v.Marks);
        Span<int> dist = stackalloc int[LevelGrid.Cells];
        Routes.Distances(open, v.Cell, dist);
        foreach (int t in targets)
        {
            int steps = Routes.StepsTo(dist, open, t);
            if (steps > 0 && steps <= v.Hero.Strength) TryTarget(node, t, steps);
        }
        if (v.Hero.Strength > 0 && CellType.IsUsedUp(layout.Content(v.Marks, v.Cell).Type)) StepOff(node, open);
        for (int o = Math.Max(node.ShopNext, 0); node.ShopNext >= 0 && o < rules.Offers.Count; o++)
            if (shop.Buy(v.Hero, o) is { } hero)
                Add(node, v with { Hero = hero }, -1, o, shopNext: o);
    }

    private void TryTarget(SearchNode node, int t, int steps)
    {
        switch (layout.Content(node.State.Marks, t).Type)
        {
            case CellType.Merchant when node.ShopNext < 0 && node.State.Hero.Gold >= shop.CheapestPrice:
                OpenShop(node, t);
                break;
            case CellType.StairsUp:
                Leave(node, t, steps);
                break;
            case CellType.Treasure or CellType.Monster or CellType.Door:
                Take(node, t, steps);
                break;
        }
    }

    /// <summary>A walk crosses floor only, so a tap's floor steps cost a step's strength each and its last step
    /// does what its target does.</summary>
    private StepResult Walk(ref LevelVisit v, int t, int steps)
    {
        v.Hero = v.Hero.Spend((steps - 1) * PlayCosts.Step);
        return LevelRules.Enter(rules, layout, ref v, t, 0, null);
    }

    private void Take(SearchNode node, int t, int steps)
    {
        var v = node.State;
        if (Walk(ref v, t, steps) == StepResult.Moved) Add(node, v, t, -1, shopNext: -1);
    }

    /// <summary>The merchant is the one target whose route matters: the hero stops on the cell before him.</summary>
    private void OpenShop(SearchNode node, int t)
    {
        var v = node.State;
        var result = StepResult.Stayed;
        foreach (int cell in Routes.Route(layout.OpenCells(v.Marks), v.Cell, t)!)
            result = LevelRules.Enter(rules, layout, ref v, cell, 0, null);
        if (result == StepResult.Shop) Add(node, v, t, -1, shopNext: 0);
    }

    /// <summary>A secret revealed under the hero is taken by stepping off onto floor and tapping it again.</summary>
    private void StepOff(SearchNode node, UInt128 open)
    {
        foreach (int n in LevelGrid.Neighbours(node.State.Cell))
            if (LevelGrid.Has(open, n))
            {
                Take(node, n, 1);
                return;
            }
    }

    private void Leave(SearchNode node, int stairs, int steps)
    {
        var v = node.State;
        if (Walk(ref v, stairs, steps) != StepResult.StairsUp) return;
        var arrival = v.Hero.Spend(PlayCosts.ClimbUp);
        if (arrival.Strength < minArrivalStrength) return;
        exits.Add(new SearchNode
        {
            State = new LevelVisit(arrival, -1, default), Level = node.Level, Parent = node, Cell = stairs,
        });
    }

    private void Add(SearchNode parent, LevelVisit v, int cell, int offer, int shopNext) => Insert(new SearchNode
    {
        State = v, Level = parent.Level, Parent = parent, Cell = cell, Offer = offer, ShopNext = shopNext,
    });

    private void Insert(SearchNode node)
    {
        var key = node.Key;
        if (!seen.TryGetValue(key, out var kept)) seen[key] = kept = [];
        foreach (var k in kept)
            if (k.State.Hero.AtLeast(node.State.Hero)) return;
        kept.RemoveAll(k =>
        {
            bool worse = node.State.Hero.AtLeast(k.State.Hero);
            if (worse) k.Dead = true;
            return worse;
        });
        kept.Add(node);
        States++;
        watch?.Counted();
        int used = node.State.Marks.Count;
        while (buckets.Count <= used) buckets.Add([]);
        buckets[used].Add(node);
    }
}
