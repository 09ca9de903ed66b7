using QOR;
using QOR.Data;

/// <summary>
/// What the level editor takes from a level it opens: only what it could have saved itself, so that an opened level
/// shows, and saves back, as one made in the editor. The caller has made sure of the 121 cells.
/// </summary>
public static class EditorLevelCheck
{
    /// <summary>The floor styles there are: the stone floors "Sprite/Floor/1" to "Sprite/Floor/3".</summary>
    public const int FloorStyles = 3;

    private const int LastCell = LevelStoreCheck.CellCount - 1;

    /// <summary>Null when the editor can take <paramref name="level"/>; else the field that is wrong, in a phrase for the status line.</summary>
    public static string? Problem(Checkpoint level)
    {
        var empty = level.gridInfo.IndexOf(null!);
        if (empty >= 0) return string.Format(GameTexts.EditorEmptyCell, empty);
        return OutOfRange("id", level.id, 1, CheckpointMap.MAXLEVELID)
            ?? OutOfRange("baseMap", level.baseMap, 1, FloorStyles)
            ?? OutOfRange("startIndex", level.startIndex, 0, LastCell)
            ?? OutOfRange("endIndex", level.endIndex, 0, LastCell);
    }

    private static string? OutOfRange(string field, int value, int least, int most) =>
        value >= least && value <= most ? null : string.Format(GameTexts.EditorOutOfRange, field, value, least, most);
}
