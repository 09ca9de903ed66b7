using QOR.Rules;

namespace QOR.Data;

/// <summary>
/// The checks a tower document must pass before the game plays it, first fault first, in the player's words: its
/// header, its levels (numbered in order, 121 cells each, start and end cells inside, stairs up on each, the top's
/// leading out of the tower, and stairs down from level 2) and every cell's content known to its catalogue, its monsters' values and abilities, the hero
/// inside level 1. The designer's tool checks these and more (LevelCheck).
/// </summary>
public static class TowerCheck
{
    /// <summary>More floors than any tower needs; the list and the flyer are made for up to this many.</summary>
    public const int MaxFloors = 50;

    public static string? FirstFault(TowerContents t) => Faults(t).FirstOrDefault();

    public static IEnumerable<string> Faults(TowerContents t)
    {
        if (t.Header.name.Trim().Length == 0) yield return GameTexts.TowerNoName;
        if (t.Header.floors is < 1 or > MaxFloors) yield return GameTexts.Format(GameTexts.TowerFloorsOutOfRange, t.Header.floors, MaxFloors);
        if (t.Levels.Count != t.Header.floors) yield return GameTexts.Format(GameTexts.TowerFloorsDiffer, t.Header.floors, t.Levels.Count);
        if (t.Header.items?.FirstOrDefault(i => !TowerItems.Known.Contains(i)) is { } item) yield return GameTexts.Format(GameTexts.TowerUnknownItem, item);
        if (t.Levels.Contains(null!) || t.Enemies.Contains(null!) || t.Treasures.Contains(null!) || t.Doors.Contains(null!)) yield return GameTexts.TowerNullEntry;
        else foreach (var fault in Monsters(t).Concat(Levels(t)).Concat(Hero(t))) yield return fault;
    }

    private static IEnumerable<string> Monsters(TowerContents t)
    {
        foreach (var e in t.Enemies)
        {
            if (e.hp < 1 || e.attack < 0 || e.defend < 0 || e.gold < 0) yield return GameTexts.Format(GameTexts.TowerBadMonster, e.id);
            if (MonsterAbilities.Unknown(e) is { } unknown) yield return GameTexts.Format(GameTexts.TowerUnknownAbility, e.id, unknown);
            if (MonsterAbilities.Of(e).HasFlag(MonsterAbility.Solid) && e.solidBelow <= 0) yield return GameTexts.Format(GameTexts.TowerSolidNoMark, e.id);
        }
    }

    private static IEnumerable<string> Levels(TowerContents t)
    {
        var rules = new TowerRules(t.Enemies, t.Treasures, t.Doors, t.Levels.Count);
        for (var i = 0; i < t.Levels.Count; i++)
            foreach (var fault in Level(rules, t.Levels[i], i + 1)) yield return fault;
    }

    private static IEnumerable<string> Level(TowerRules rules, Checkpoint level, int number)
    {
        if (level.id != number) yield return GameTexts.Format(GameTexts.TowerLevelId, number, level.id);
        if (level.gridInfo is not { Count: LevelGrid.Cells } cells || cells.Contains(null!))
        {
            yield return GameTexts.Format(GameTexts.TowerLevelCells, number);
            yield break;
        }
        if (level.startIndex is < 0 or >= LevelGrid.Cells || level.endIndex is < 0 or >= LevelGrid.Cells)
            yield return GameTexts.Format(GameTexts.TowerLevelEnds, number);
        if (cells.All(c => c.type != CellType.StairsUp)) yield return GameTexts.Format(GameTexts.TowerNoStairs, number, GameTexts.TowerStairsUp);
        if (number > 1 && cells.All(c => c.type != CellType.StairsDown)) yield return GameTexts.Format(GameTexts.TowerNoStairs, number, GameTexts.TowerStairsDown);
        for (var cell = 0; cell < cells.Count; cell++)
            if ((rules.Problem(CellContent.Of(cells[cell])) ?? HiddenProblem(rules, cells[cell])) is { } problem)
                yield return GameTexts.Format(GameTexts.TowerBadCell, number, LevelGrid.Row(cell), LevelGrid.Column(cell), problem);
    }

    private static string? HiddenProblem(TowerRules rules, GridItem cell) =>
        cell.hideID == 0 ? null : rules.Problem(new CellContent(CellType.OfCode(cell.hideID), cell.hideID, 0));

    private static IEnumerable<string> Hero(TowerContents t)
    {
        if (t.Hero.posX is < 1 or > LevelGrid.Side || t.Hero.posY is < 1 or > LevelGrid.Side) yield return GameTexts.TowerHeroOutside;
        if (t.Hero.hp < 1 || t.Hero.strength < 1) yield return GameTexts.TowerHeroSpent;
    }
}
