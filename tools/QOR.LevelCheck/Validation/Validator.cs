using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>Every check of the document; the faults come in the order catalogue, hero, levels.</summary>
public static class Validator
{
    public static List<Fault> Validate(Tower tower)
    {
        var faults = new List<Fault>();
        CatalogueRules.Check(tower, faults);
        if (tower.Levels.Count != tower.Rules.TopLevel)
            faults.Add(new("tower", $"has {tower.Levels.Count} levels, the game plays {tower.Rules.TopLevel}"));
        for (int i = 0; i < tower.Levels.Count; i++)
            LevelRules.Check(tower, i + 1, faults);
        HeroRules.Check(tower, faults);
        return faults;
    }
}
