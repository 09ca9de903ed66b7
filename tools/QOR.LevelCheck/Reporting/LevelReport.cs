/*
 * Prints what each level of a tower demands and what it gives, in level order. The entry point
 * writes a heading for a level, then has one helper each print its monsters, keys, treasures and
 * gold, all read from the level as placed, not as a climb leaves it. The route, if there is one,
 * only adds a second hero to the monster costs. The one value carried from level to level is the
 * gold total, passed to the gold helper and raised by what it returns.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;

namespace QOR.LevelCheck.Reporting;

/// <summary>Per level: the monsters and what each costs, keys against doors, treasures by effect, and gold
/// against what the shop makes of it.</summary>
public static class LevelReport
{
    public static void Write(TextWriter w, Tower tower, Route? route)
    {
        int goldSoFar = 0;
        for (int n = 1; n <= tower.Levels.Count; n++)
        {
            var level = tower.Levels[n - 1];
            // Null when there is no route or the route does not enter this level; the costs are
            // then given for the initial hero alone.
            var arrival = route?.Levels.FirstOrDefault(l => l.Level == n)?.Arrival;
            w.WriteLine($"Level {n}{(level.name.Length > 0 ? $" \"{level.name}\"" : "")}");
            Monsters(w, tower, level, arrival);
            Keys(w, tower, level);
            Treasures(w, tower, level);
            goldSoFar += Gold(w, tower, level, goldSoFar);
        }
    }

    private static void Monsters(TextWriter w, Tower tower, Checkpoint level, Hero? arrival)
    {
        w.WriteLine($"  monsters (hp lost by the initial hero{(arrival != null ? " / by the hero arriving on the route" : "")}):");
        var byKind = Cells(level, CellType.Monster).GroupBy(i => level.gridInfo[i].id).OrderBy(g => g.Key);
        foreach (var kind in byKind)
        {
            var e = tower.Rules.Enemy(kind.Key)!;
            string cost = Cost(Hero.Of(tower.Hero), e) + (arrival is Hero a ? " / " + Cost(a, e) : "");
            w.WriteLine($"    {e.id} {e.name} (hp {e.hp}, attack {e.attack}, defence {e.defend}, gold {e.gold}) "
                + $"x{kind.Count()} at {string.Join(" ", kind.Select(CellName.Of))}: {cost}");
        }
    }

    private static string Cost(in Hero hero, Enemy e) => BattleOdds.Judge(hero, e) switch
    {
        Admission.Fought => $"{BattleOdds.Loss(hero.Attack, hero.Defend, e)}",
        Admission.NoDamage => "no damage done",
        _ => "too strong",
    };

    private static void Keys(TextWriter w, Tower tower, Checkpoint level)
    {
        var treasures = Balance.TreasuresOn(tower, level).ToList();
        var parts = new[] { (EffectType.YellowKey, "yellow"), (EffectType.BlueKey, "blue"), (EffectType.RedKey, "red") }.Select(k =>
        {
            int keys = treasures.Count(t => t.type == k.Item1);
            // Matches a door to a key by comparing the door's type with the key's effect code, so
            // the two numberings must agree. Hidden keys are in the count above, but hidden doors
            // are not counted here.
            int doors = Cells(level, CellType.Door).Count(i => tower.Rules.Door(level.gridInfo[i].id)!.type == k.Item1);
            return $"{k.Item2} {keys} for {doors}";
        });
        w.WriteLine($"  keys for doors: {string.Join(", ", parts)}");
    }

    private static void Treasures(TextWriter w, Tower tower, Checkpoint level)
    {
        // Groups by the name of the gain, not by effect code, so different codes that give the
        // same thing are summed in one entry.
        var effects = Balance.TreasuresOn(tower, level).Where(t => t.type >= EffectType.DefenceGem)
            .GroupBy(t => GainNames.OfEffect(t.type))
            .Select(g => $"{g.Key} +{g.Sum(TreasureEffect.Amount)} ({g.Count()})");
        // Counts cells with anything hidden, treasure or not; the hidden treasures are already in
        // the sums above.
        int secrets = level.gridInfo.Count(g => g.hideID != 0);
        w.WriteLine($"  treasures: {string.Join(", ", effects)}{(secrets > 0 ? $"; {secrets} hidden" : "")}");
    }

    private static int Gold(TextWriter w, Tower tower, Checkpoint level, int before)
    {
        // Takes every monster standing on a cell, whether or not a route fights it, and purchases
        // are never subtracted from the running total.
        int gold = Cells(level, CellType.Monster).Sum(i => tower.Rules.Enemy(level.gridInfo[i].id)!.gold);
        int total = before + gold;
        bool merchant = Cells(level, CellType.Merchant).Any();
        // Each price is tried against the whole total, so the figures are alternatives, not a sum.
        // Integer division drops the remainder: 95 gold at a price of 20 gives 4 purchases.
        var offers = tower.Rules.Offers.GroupBy(o => o.Price)
            .Select(g => $"{total / g.Key} x ({string.Join(" or ", g.Select(Describe))})");
        w.WriteLine($"  gold: {gold} here, {total} in all so far; the shop makes that {string.Join(" or ", offers)}"
            + (merchant ? "; merchant here" : ""));
        return gold;
    }

    private static string Describe(ShopOffer o) => $"{GainNames.Of(o.Gain)} +{o.Amount}";

    private static IEnumerable<int> Cells(Checkpoint level, int type) =>
        Enumerable.Range(0, LevelGrid.Cells).Where(i => level.gridInfo[i].type == type);
}
