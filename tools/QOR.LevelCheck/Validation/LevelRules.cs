/*
 * Checks one level from the outside in: its id, the size of its grid, each cell through CellRules,
 * then the stairs and arrival cells. Each stage relies on the one before, so a grid of the wrong
 * size ends the check early. The search for a way to the stairs up runs last, and only on a level
 * whose cells and stairs brought no fault.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>One level: its id and size, every cell, its stairs and arrival cells, and the reach of its stairs.</summary>
internal static class LevelRules
{
    public static void Check(Tower tower, int n, List<Fault> faults)
    {
        var level = tower.Levels[n - 1];
        if (level.id != n) faults.Add(Fault.AtLevel(n, $"has id {level.id}; level {n} of the list must have id {n}"));
        // A null entry counts as a missing cell, so a full-length list with one null is reported
        // as one cell short.
        if (level.gridInfo == null || level.gridInfo.Count != LevelGrid.Cells || level.gridInfo.Contains(null!))
        {
            faults.Add(Fault.AtLevel(n, $"has {level.gridInfo?.Count(g => g != null) ?? 0} cells; a level has {LevelGrid.Cells}"));
            return;
        }
        // Counted after the id check, so neither a wrong id nor faults of earlier levels hold back
        // StairsReach, which looks up each door's key type and needs valid cells.
        int before = faults.Count;
        for (int i = 0; i < LevelGrid.Cells; i++) CellRules.Check(tower, n, i, level.gridInfo[i], faults);
        Stairs(level, n, faults);
        if (faults.Count == before) StairsReach.Check(tower, n, faults);
    }

    private static void Stairs(Checkpoint level, int n, List<Fault> faults)
    {
        var ups = CellsOf(level, CellType.StairsUp);
        var downs = CellsOf(level, CellType.StairsDown);
        if (ups.Count == 0) faults.Add(Fault.AtLevel(n, "has no stairs to the next level"));
        if (n == 1)
            foreach (int d in downs) faults.Add(Fault.AtCell(n, d, "stairs down on level 1 lead to a level 0 that does not exist"));
        else if (downs.Count == 0)
            faults.Add(Fault.AtLevel(n, "has no stairs to the previous level"));
        // Level 1 passes null because it has no stairs down for startIndex to stand beside.
        Arrival(level, n, level.startIndex, "startIndex", n == 1 ? null : downs, "stairs down", faults);
        Arrival(level, n, level.endIndex, "endIndex", ups, "stairs up", faults);
    }

    private static void Arrival(Checkpoint level, int n, int index, string field, List<int>? stairs, string stairsName,
        List<Fault> faults)
    {
        // The index must be in range before it is used on the grid below.
        if (index is < 0 or >= LevelGrid.Cells)
        {
            faults.Add(Fault.AtLevel(n, $"{field} {index} is not a cell index (0 to {LevelGrid.Cells - 1})"));
            return;
        }
        if (level.gridInfo[index].type != CellType.Floor)
            faults.Add(Fault.AtCell(n, index, $"{field} is here, on a cell of type {level.gridInfo[index].type}, not floor"));
        // An empty list is skipped because Stairs has already reported the missing stairs;
        // otherwise one adjacent staircase is enough.
        if (stairs != null && stairs.Count > 0 && !stairs.Any(s => LevelGrid.Neighbours(index).Contains(s)))
            faults.Add(Fault.AtCell(n, index, $"{field} is here, not next to the {stairsName}"));
    }

    private static List<int> CellsOf(Checkpoint level, int type) =>
        Enumerable.Range(0, LevelGrid.Cells).Where(i => level.gridInfo[i].type == type).ToList();
}
