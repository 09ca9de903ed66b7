using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The floor flyer: the hero holds it once a cell where the tower's document places it (on the cell or hidden under
/// it) holds it no more, so whether he has it follows from the levels as saved, with no record of its own.
/// </summary>
public static class FloorFlyer
{
    public static bool IsHeld(TowerRules tower, PlayState state) =>
        tower.FlyerCells.Any(at => at.Level <= state.LevelCount && !Holds(tower, state.Content(at.Level, at.Cell)));

    /// <summary>The cells of <paramref name="levels"/> (the document's, level k at position k − 1) that place the flyer.</summary>
    public static List<(int Level, int Cell)> CellsIn(IReadOnlyList<Checkpoint> levels, Func<int, Treasure?> treasure)
    {
        var found = new List<(int, int)>();
        for (var i = 0; i < levels.Count; i++)
            for (var cell = 0; cell < levels[i].gridInfo.Count; cell++)
                if (Places(treasure, CellContent.Of(levels[i].gridInfo[cell]))) found.Add((i + 1, cell));
        return found;
    }

    private static bool Holds(TowerRules tower, CellContent content) => Places(tower.Treasure, content);

    private static bool Places(Func<int, Treasure?> treasure, CellContent c) =>
        IsFlyer(treasure, c.Type == CellType.Treasure ? c.Id : 0) || IsFlyer(treasure, CellType.OfCode(c.Hide) == CellType.Treasure ? c.Hide : 0);

    private static bool IsFlyer(Func<int, Treasure?> treasure, int id) => id != 0 && treasure(id)?.type == EffectType.Flyer;
}
