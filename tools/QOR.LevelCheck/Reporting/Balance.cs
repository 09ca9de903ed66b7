using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;

namespace QOR.LevelCheck.Reporting;

/// <summary>The figures the tower is balanced by, for a climb that ends on level <c>top</c>.</summary>
public static class Balance
{
    /// <summary>The initial strength and every strength treasure (secrets too) below the top:
    /// all the strength there is to spend on the way up, gold aside.</summary>
    public static int StrengthOffered(Tower tower, int top) =>
        tower.Hero.strength + tower.Levels.Take(top - 1)
            .Sum(l => TreasuresOn(tower, l).Where(t => t.type == EffectType.Strength).Sum(t => t.strength));

    /// <summary>Every treasure a level holds, on its cells and hidden under them.</summary>
    public static IEnumerable<Treasure> TreasuresOn(Tower tower, Checkpoint level) =>
        level.gridInfo.SelectMany(g => new[] { g.type == CellType.Treasure ? g.id : 0, g.hideID })
            .Select(tower.Rules.Treasure).OfType<Treasure>();

    /// <summary>The monster kinds placed up to the top that no hero of the replay could have fought.</summary>
    public static List<int> UnbeatableKinds(Tower tower, int top, ReplayResult replay) =>
        tower.Levels.Take(top).SelectMany(l => l.gridInfo).Where(g => g.type == CellType.Monster)
            .Select(g => g.id).Distinct().Order()
            .Where(id => !replay.Heroes.Any(h => BattleOdds.Judge(h, tower.Rules.Enemy(id)!) == Admission.Fought)).ToList();

    public static int MonstersBelow(Tower tower, int top) =>
        tower.Levels.Take(top - 1).Sum(l => l.gridInfo.Count(g => g.type == CellType.Monster));
}
