/*
 * Checks the hero's values first, each on its own, so one hero can bring several faults. His
 * position comes last, because the start cell can be looked up only once the coordinates are known
 * to be inside the grid.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>The initial hero: alive, with strength to move, standing on a floor cell of level 1.</summary>
internal static class HeroRules
{
    public static void Check(Tower tower, List<Fault> faults)
    {
        var h = tower.Hero;
        if (h.hp <= 0) faults.Add(Fault.OfHero($"starts with hp {h.hp}"));
        if (h.strength <= 0) faults.Add(Fault.OfHero($"starts with strength {h.strength} and cannot move"));
        if (!LevelGrid.IsInside(h.posX, h.posY))
        {
            faults.Add(Fault.OfHero($"starts at ({h.posX}, {h.posY}), outside the level"));
            return;
        }
        // LevelRules reports a wrong cell count; returning here keeps the lookup below in range.
        if (tower.Levels.Count == 0 || tower.Levels[0].gridInfo?.Count != LevelGrid.Cells) return;
        var start = LevelGrid.Index(h.posX, h.posY);
        if (tower.Levels[0].gridInfo[start]?.type != CellType.Floor)
            faults.Add(Fault.AtCell(1, start, "the initial hero starts here, on a cell that is not floor"));
    }
}
