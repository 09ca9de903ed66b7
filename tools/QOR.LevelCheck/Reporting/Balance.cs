using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;

namespace QOR.LevelCheck.Reporting;

/// <summary>The figures the tower is balanced by.</summary>
public static class Balance
{
    /// <summary>The initial strength and every strength treasure (secrets too) below the top level:
    /// all the strength there is to spend on the way up, gold aside.</summary>
    public static int StrengthOffered(Tower tower) =>
        tower.Hero.strength + tower.Levels.SkipLast(1).Sum(l => TreasuresOn(tower, l).Where(t => t.type == 9).Sum(t => t.strength));

    /// <summary>Every treasure a level holds, on its cells and hidden under them.</summary>
    public static IEnumerable<QOR.Data.Treasure> TreasuresOn(Tower tower, QOR.Data.Checkpoint level) =>
        level.gridInfo.SelectMany(g => new[] { g.type == CellType.Treasure ? g.id : 0, g.hideID })
            .Where(id => tower.Treasures.ContainsKey(id)).Select(id => tower.Treasures[id]);

    /// <summary>The monster kinds placed in the tower that no hero of the replay could have fought.</summary>
    public static List<int> UnbeatableKinds(Tower tower, ReplayResult replay) =>
        PlacedKinds(tower).Where(id => !replay.Heroes.Any(h => Battle.Judge(h, tower.Enemies[id]).Fought)).ToList();

    public static List<int> PlacedKinds(Tower tower) =>
        tower.Levels.SelectMany(l => l.gridInfo).Where(g => g.type == CellType.Monster).Select(g => g.id)
            .Distinct().Order().ToList();

    public static int MonstersPlaced(Tower tower, bool belowTop) =>
        tower.Levels.Take(belowTop ? tower.Levels.Count - 1 : tower.Levels.Count)
            .Sum(l => l.gridInfo.Count(g => g.type == CellType.Monster));
}
