using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>
/// Every check of the document; the faults come in the order catalogue, hero, levels. A tower document first meets
/// the checks the game makes before it lists the tower as playable, so the game's first fault is LevelCheck's.
/// </summary>
public static class Validator
{
    public static List<Fault> Validate(Tower tower)
    {
        var faults = new List<Fault>();
        if (tower.Header is { } header)
            faults.AddRange(QOR.Data.TowerCheck.Faults(new QOR.Data.TowerContents(header, tower.Hero, tower.Levels, [.. tower.EnemyList], [.. tower.TreasureList], [.. tower.DoorList]))
                .Select(f => new Fault("tower", f)));
        CatalogueRules.Check(tower, faults);
        if (tower.Levels.Count != tower.Rules.TopLevel)
            faults.Add(new("tower", $"has {tower.Levels.Count} levels, the game plays {tower.Rules.TopLevel}"));
        for (int i = 0; i < tower.Levels.Count; i++)
            LevelRules.Check(tower, i + 1, faults);
        HeroRules.Check(tower, faults);
        return faults;
    }
}
