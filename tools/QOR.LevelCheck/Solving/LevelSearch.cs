using QOR.Data;
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>The ways through one level from a set of arrivals, kept apart by which cells were used: states
/// are expanded in order of cells used (each tap on a treasure, monster or door uses one more; the shop and
/// stepping off a revealed secret do not), and a state is dropped when another with the same key has every
/// value at least as high. When more than <paramref name="beam"/> states use the same number of cells, only
/// the best by <see cref="Solver.Score"/> go on. Yields the heroes that leave by the stairs up.</summary>
internal sealed class LevelSearch(Tower tower, LevelPlay play, int minArrivalStrength, int beam)
{
    private readonly LevelMap map = play.Map;
    private readonly int[] targets = Enumerable.Range(0, Grid.Cells).Where(i => IsTarget(play.Map.Type[i])).ToArray();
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
        bucket.Sort((a, b) => Solver.Score(b.State.Hero).CompareTo(Solver.Score(a.State.Hero)));
        for (int j = beam; j < bucket.Count; j++) bucket[j].Dead = true;
        bucket.RemoveRange(beam, bucket.Count - beam);
    }

    private static bool IsTarget(int type) =>
        CellType.IsUsedUp(type) || type is CellType.Merchant or CellType.StairsUp;

    private void Expand(SearchNode node)
    {
        var v = node.State;
        var open = map.FloorNow(v);
        var dist = PathFinder.Distances(open, v.Pos);
        foreach (int t in targets)
        {
            int steps = PathFinder.StepsTo(dist, open, t);
            if (steps > 0 && steps <= v.Hero.Strength) TryTarget(node, t, steps);
        }
        if (CellType.IsUsedUp(map.Content(v, v.Pos).Type)) StepOff(node, open);
        for (int o = Math.Max(node.ShopNext, 0); node.ShopNext >= 0 && o < Shop.Offers.Count; o++)
            if (v.Hero.Gold >= Shop.Offers[o].Price)
                Add(node, v with { Hero = Shop.Apply(v.Hero, Shop.Offers[o]) }, -1, o, shopNext: o);
    }

    /// <summary>A walk crosses floor only, so a tap costs one strength a step and then does what its target
    /// does; only the merchant needs the real route, which decides the cell the hero stops on.</summary>
    private void TryTarget(SearchNode node, int t, int steps)
    {
        var v = node.State;
        var (type, id) = map.Content(v, t);
        switch (type)
        {
            case CellType.Merchant when node.ShopNext < 0 && v.Hero.Gold >= Shop.CheapestPrice:
                TapExactly(node, t, TapOutcome.ShopOpened, shopNext: 0);
                break;
            case CellType.StairsUp:
                Leave(node, t, v.Hero with { Strength = v.Hero.Strength - (steps - 1) - Climb.UpCost });
                break;
            case CellType.Treasure:
                Take(node, t, steps, TreasurePickUp.Apply(v.Hero, tower.Treasures[id]));
                break;
            case CellType.Monster:
                var enemy = tower.Enemies[id];
                var battle = Battle.Judge(v.Hero, enemy);
                if (battle.Fought) Take(node, t, steps, Battle.After(v.Hero, enemy, battle));
                break;
            case CellType.Door:
                int key = tower.Doors[id].type;
                if (v.Hero.Keys(key) > 0) Take(node, t, steps, v.Hero.AddKeys(key, -1));
                break;
        }
    }

    private void Take(SearchNode node, int t, int steps, Stats hero)
    {
        var v = node.State;
        v.Hero = hero with { Strength = hero.Strength - steps };
        v.UseUp(t);
        v.Pos = t;
        Add(node, v, t, -1, shopNext: -1);
    }

    private void TapExactly(SearchNode node, int t, TapOutcome expected, int shopNext)
    {
        var v = node.State;
        if (play.Tap(ref v, t) == expected) Add(node, v, t, -1, shopNext);
    }

    /// <summary>A secret revealed under the hero is taken by stepping off onto floor and tapping it again.</summary>
    private void StepOff(SearchNode node, UInt128 open)
    {
        foreach (int n in Grid.Neighbours(node.State.Pos))
            if (Grid.Has(open, n))
            {
                TapExactly(node, n, TapOutcome.Walked, shopNext: -1);
                return;
            }
    }

    private void Leave(SearchNode node, int stairs, Stats arrival)
    {
        if (arrival.Strength < minArrivalStrength) return;
        exits.Add(new SearchNode
        {
            State = new Visit { Hero = arrival }, Level = node.Level, Parent = node, Cell = stairs,
        });
    }

    private void Add(SearchNode parent, Visit v, int cell, int offer, int shopNext) => Insert(new SearchNode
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
        int used = node.State.UsedCount;
        while (buckets.Count <= used) buckets.Add([]);
        buckets[used].Add(node);
    }
}
