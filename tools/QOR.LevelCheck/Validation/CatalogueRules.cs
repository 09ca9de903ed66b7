/*
 * Checks the catalogue in two passes, adding what it finds to the caller's fault list instead of
 * stopping at the first fault. Check first runs Ids over the three raw lists for range, duplicates
 * and gaps, then looks at the values of each monster, treasure and door. Whether the tower has a
 * header decides how strict both passes are.
 */
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>
/// The monsters, treasures and doors: id ranges, duplicates, and agreement with the tip texts. A tower document
/// brings a catalogue of its own, so only the shipped document is held to the shipped ranges and tips.
/// </summary>
internal static class CatalogueRules
{
    public static void Check(Tower tower, List<Fault> faults)
    {
        // A tower without a header is the shipped document. Monster id 3016 is then out of range,
        // while a tower with a header may go up to 3999.
        var shipped = tower.Header == null;
        Ids("monster", tower.EnemyList.Select(e => e.id), 3001, shipped ? 3015 : 3999, shipped, faults);
        Ids("treasure", tower.TreasureList.Select(t => t.id), 2001, shipped ? 2022 : 2999, shipped, faults);
        Ids("door", tower.DoorList.Select(d => d.id), 4001, shipped ? 4003 : 4999, shipped, faults);
        foreach (var e in tower.Enemies) Monster(e, shipped, faults);
        foreach (var t in tower.Treasures) Treasure(t, shipped, faults);
        foreach (var d in tower.Doors)
            if (d.type is < 1 or > 3)
                faults.Add(Fault.InCatalogue($"door {d.id} needs key type {d.type}; key types are 1 to 3"));
    }

    /// <summary>
    /// With door ids 4001, 4001, 4004, range 4001 to 4003 and all set, this reports 4001 as listed
    /// twice, 4004 as outside, then 4002 and 4003 as missing.
    /// </summary>
    private static void Ids(string kind, IEnumerable<int> ids, int low, int high, bool all, List<Fault> faults)
    {
        var seen = new HashSet<int>();
        foreach (int id in ids)
        {
            if (id < low || id > high) faults.Add(Fault.InCatalogue($"{kind} id {id} is outside {low} to {high}"));
            if (!seen.Add(id)) faults.Add(Fault.InCatalogue($"{kind} {id} is listed twice; the game uses the first"));
        }
        // When all is false the loop ends at once, so a tower's own catalogue may leave gaps in
        // its ids.
        for (int id = low; all && id <= high; id++)
            if (!seen.Contains(id)) faults.Add(Fault.InCatalogue($"{kind} {id} is missing"));
    }

    private static void Monster(QOR.Data.Enemy e, bool shipped, List<Fault> faults)
    {
        if (e.hp <= 0) faults.Add(Fault.InCatalogue($"monster {e.id} has hp {e.hp}; a battle needs at least 1"));
        if (e.attack < 0 || e.defend < 0 || e.gold < 0)
            faults.Add(Fault.InCatalogue($"monster {e.id} has a negative attack, defence or gold"));
        if (MonsterAbilities.Unknown(e) is { } unknown)
            faults.Add(Fault.InCatalogue($"monster {e.id} has ability \"{unknown}\"; abilities are {string.Join(", ", MonsterAbilities.Keys)}"));
        // The mark is checked only on monsters with the Solid ability; any value passes on the
        // others.
        if (MonsterAbilities.Of(e).HasFlag(MonsterAbility.Solid) && e.solidBelow <= 0)
            faults.Add(Fault.InCatalogue($"monster {e.id} is solid below attack {e.solidBelow}; the mark must be above 0"));
        if (shipped && TipTexts.MonsterNames.TryGetValue(e.id, out var name) && e.name != name)
            faults.Add(Fault.InCatalogue($"monster {e.id} is called \"{e.name}\", its battle tip says \"{name}\""));
    }

    private static void Treasure(QOR.Data.Treasure t, bool shipped, List<Fault> faults)
    {
        if (t.type <= 0)
        {
            faults.Add(Fault.InCatalogue($"treasure {t.id} has effect type {t.type}; the pick-up is abandoned"));
            return;
        }
        // Without a tip text for this id there is nothing to compare the effect with.
        if (!shipped || !TipTexts.TreasureEffects.TryGetValue(t.id, out var tip)) return;
        var (kind, amount) = (GainNames.OfEffect(t.type), TreasureEffect.Amount(t));
        if (kind != tip.Kind || amount != tip.Amount)
            faults.Add(Fault.InCatalogue(
                $"treasure {t.id} gives {kind} +{amount}, its tip text promises {tip.Kind} +{tip.Amount}"));
    }
}
