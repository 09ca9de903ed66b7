/*
 * Checks the hero's starting values and then the starting cell. Bad hp or strength does not end
 * the check, so one hero can collect several faults.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>The initial hero: alive, with strength to move, standing on a floor cell of level 1.</summary>
internal static class HeroRules
{
    public static void Check(Tower tower, List<Fault> faults)
    {
        var h = tower.Hero;
        if (h.hp <= 0) faults.Add(Fault.OfHero($"starts with hp {h.hp}"));
        if (h.strength <= 0) faults.Add(Fault.OfHero($"starts with strength {h.strength} and cannot move"));
        // Positions count from 1. Returning here keeps InitialCell from being used as an index for
        // a hero outside the grid.
        if (h.posX is < 1 or > Grid.Side || h.posY is < 1 or > Grid.Side)
        {
            faults.Add(Fault.OfHero($"starts at ({h.posX}, {h.posY}), outside the level"));
            return;
        }
        // LevelRules reports a missing or wrongly sized grid; a null gridInfo also ends here,
        // because a null count differs from Grid.Cells.
        if (tower.Levels.Count == 0 || tower.Levels[0].gridInfo?.Count != Grid.Cells) return;
        var cell = tower.Levels[0].gridInfo[tower.InitialCell];
        if (cell?.type != CellType.Floor)
            faults.Add(Fault.AtCell(1, tower.InitialCell, "the initial hero starts here, on a cell that is not floor"));
    }
}
