/*
 * Searches depth first over sets of opened doors, held as bits with one bit per cell. For each
 * set, Region floods the cells within reach, SpareKeys counts the keys left there, and Reaches
 * recurses with one more door opened. It relies on the door ids having been checked, which
 * LevelRules ensures by calling it only after clean cell checks.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>Can the stairs up be reached from the arrival cell with this level's keys, spent well? Monsters
/// count as beaten and treasures as taken: strength and battles are the solver's part. Tries every order of
/// doors that the keys allow, remembering the sets of doors already tried.</summary>
internal static class StairsReach
{
    public static void Check(Tower tower, int n, List<Fault> faults)
    {
        var level = tower.Levels[n - 1];
        int start = n == 1 ? tower.InitialCell : level.startIndex;
        // On level 1 the start comes from the hero, whom Validator checks after the levels, so a
        // bad position is left for HeroRules to report.
        if (start is < 0 or >= Grid.Cells) return;
        // Only level 1 counts the hero's own keys. Later levels start from default values, so keys
        // saved on the way up do not help.
        var search = new Search(tower, level, n == 1 ? Stats.Of(tower.Hero) : default);
        if (!search.Reaches(start, 0, []))
            faults.Add(Fault.AtCell(n, start, "the stairs up cannot be reached from this arrival cell, even with the level's keys"));
    }

    private sealed class Search(Tower tower, Checkpoint level, Stats carried)
    {
        public bool Reaches(int start, UInt128 opened, HashSet<UInt128> tried)
        {
            // The region and spare keys depend on which doors are open, not on their order.
            // Opening A then B gives the same set as B then A, so the second visit can give up:
            // the first has already searched it without success.
            if (!tried.Add(opened)) return false;
            var region = Region(start, opened);
            // Stairs are not walkable and never join the region, so it is enough that the region
            // touches them.
            if (Enumerable.Range(0, Grid.Cells).Any(i => Type(i) == CellType.StairsUp && Touches(region, i))) return true;
            foreach (int door in Doors().Where(d => !Grid.Has(opened, d) && Touches(region, d)))
                if (SpareKeys(region, opened, DoorKey(door)) > 0 && Reaches(start, opened | Grid.Bit(door), tried))
                    return true;
            return false;
        }

        /// <summary>
        /// Cells are marked when pushed, so none is pushed twice and the loop ends. Opened doors
        /// let the flood through; closed ones stop it.
        /// </summary>
        private UInt128 Region(int start, UInt128 opened)
        {
            UInt128 region = Grid.Bit(start);
            var stack = new Stack<int>([start]);
            while (stack.Count > 0)
                foreach (int n in Grid.Neighbours(stack.Pop()))
                    if (!Grid.Has(region, n) && (Walkable(Type(n)) || Grid.Has(opened, n)))
                    {
                        region |= Grid.Bit(n);
                        stack.Push(n);
                    }
            return region;
        }

        /// <summary>
        /// Counts keys found minus keys spent. Two keys of the type in the region and one such door
        /// opened leave 0 + 2 - 1 = 1 when none were carried, so one more door can be opened.
        /// </summary>
        private int SpareKeys(UInt128 region, UInt128 opened, int keyType)
        {
            int keys = carried.Keys(keyType);
            for (int i = 0; i < Grid.Cells; i++)
            {
                if (!Grid.Has(region, i)) continue;
                var g = level.gridInfo[i];
                if (g.type == CellType.Treasure && GivesKey(g.id, keyType)) keys++;
                // Counted apart from the visible content, so one cell can yield two keys.
                if (g.hideID != 0 && GivesKey(g.hideID, keyType)) keys++;
                if (Grid.Has(opened, i) && DoorKey(i) == keyType) keys--;
            }
            return keys;
        }

        /// <summary>
        /// Effect types and key types are compared as the same numbers. The upper bound keeps a
        /// door whose key type lies beyond RedKey from being opened by a treasure with some other
        /// effect.
        /// </summary>
        private bool GivesKey(int id, int keyType) =>
            tower.Treasures.TryGetValue(id, out var t) && t.type <= EffectType.RedKey && t.type == keyType;

        private IEnumerable<int> Doors() => Enumerable.Range(0, Grid.Cells).Where(i => Type(i) == CellType.Door);

        private int DoorKey(int cell) => Type(cell) == CellType.Door ? tower.Doors[level.gridInfo[cell].id].type : 0;

        private int Type(int cell) => level.gridInfo[cell].type;

        private static bool Walkable(int type) => type is CellType.Floor or CellType.Treasure or CellType.Monster;

        private static bool Touches(UInt128 region, int cell) =>
            Grid.Neighbours(cell).ToArray().Any(n => Grid.Has(region, n));
    }
}
