using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>Can the stairs up be reached from the arrival cell with this level's keys, spent well? Monsters
/// count as beaten and treasures as taken: strength and battles are the solver's part. Tries every order of
/// doors that the keys allow, remembering the sets of doors already tried.</summary>
internal static class StairsReach
{
    public static void Check(Tower tower, int n, List<Fault> faults)
    {
        var level = tower.Levels[n - 1];
        int start = n == 1 ? LevelGrid.Index(tower.Hero.posX, tower.Hero.posY) : level.startIndex;
        if (!LevelGrid.IsCell(start)) return;
        var search = new Search(tower, level, n == 1 ? Hero.Of(tower.Hero) : default);
        if (!search.Reaches(start, 0, []))
            faults.Add(Fault.AtCell(n, start, "the stairs up cannot be reached from this arrival cell, even with the level's keys"));
    }

    private sealed class Search(Tower tower, Checkpoint level, Hero carried)
    {
        private readonly UInt128 walkable = CellsWhere(level, type => type is CellType.Floor or CellType.Treasure or CellType.Monster);
        private readonly UInt128 stairsUp = CellsWhere(level, type => type == CellType.StairsUp);
        private readonly UInt128 doors = CellsWhere(level, type => type == CellType.Door);

        public bool Reaches(int start, UInt128 opened, HashSet<UInt128> tried)
        {
            if (!tried.Add(opened)) return false;
            var open = walkable | opened;
            var steps = new int[LevelGrid.Cells];
            Routes.Distances(open, start, steps);
            bool Touched(int cell) => Routes.StepsTo(steps, open, cell) >= 0;
            if (Cells(stairsUp).Any(Touched)) return true;
            foreach (int door in Cells(doors & ~opened).Where(Touched))
                if (KeysLeft(steps, opened).Keys(DoorKey(door)) > 0 && Reaches(start, opened | LevelGrid.Bit(door), tried))
                    return true;
            return false;
        }

        // The carried hero given every treasure in reach, secrets too, less a key for each door already opened.
        private Hero KeysLeft(int[] steps, UInt128 opened)
        {
            var hero = carried;
            for (int i = 0; i < LevelGrid.Cells; i++)
            {
                if (steps[i] < 0) continue;
                var g = level.gridInfo[i];
                if (g.type == CellType.Treasure) hero = Take(hero, g.id);
                if (g.hideID != 0) hero = Take(hero, g.hideID);
                if (LevelGrid.Has(opened, i)) hero = hero.AddKeys(DoorKey(i), -1);
            }
            return hero;
        }

        private Hero Take(Hero hero, int id) =>
            tower.Rules.Treasure(id) is { } t ? hero.Give(TreasureEffect.GainOf(t.type), TreasureEffect.Amount(t)) : hero;

        private int DoorKey(int cell) => tower.Rules.Door(level.gridInfo[cell].id)!.type;

        private static IEnumerable<int> Cells(UInt128 cells) =>
            Enumerable.Range(0, LevelGrid.Cells).Where(i => LevelGrid.Has(cells, i));

        private static UInt128 CellsWhere(Checkpoint level, Func<int, bool> type)
        {
            UInt128 cells = 0;
            for (int i = 0; i < LevelGrid.Cells; i++)
                if (type(level.gridInfo[i].type)) cells |= LevelGrid.Bit(i);
            return cells;
        }
    }
}
