using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// One level as it was read (from the tower or a save): its cells, its entry and exit, and the masks the walking
/// rules start from. Never changed; what play uses up is kept beside it in <see cref="LevelMarks"/>.
/// </summary>
public sealed class LevelLayout
{
    private readonly CellContent[] cells;

    public LevelLayout(int id, int startIndex, int endIndex, IReadOnlyList<CellContent> contents)
    {
        if (contents.Count != LevelGrid.Cells) throw new ArgumentException($"a level has {LevelGrid.Cells} cells, not {contents.Count}", nameof(contents));
        (Id, StartIndex, EndIndex) = (id, startIndex, endIndex);
        cells = [.. contents];
        for (var i = 0; i < LevelGrid.Cells; i++)
        {
            if (cells[i].Type == CellType.Floor) FloorCells |= LevelGrid.Bit(i);
            if (cells[i].Hide != 0 && cells[i].WhenUsedUp().Type != CellType.Floor) HidingCells |= LevelGrid.Bit(i);
        }
    }

    public static LevelLayout Of(Checkpoint level) =>
        new(level.id, level.startIndex, level.endIndex, [.. level.gridInfo.Select(CellContent.Of)]);

    public int Id { get; }

    /// <summary>Where the hero arrives from the level below.</summary>
    public int StartIndex { get; }

    /// <summary>Where the hero arrives from the level above.</summary>
    public int EndIndex { get; }

    /// <summary>Floor cells as read.</summary>
    public UInt128 FloorCells { get; }

    /// <summary>Cells whose hidden content is something other than floor.</summary>
    public UInt128 HidingCells { get; }

    /// <summary>The content as read, before anything was used up.</summary>
    public CellContent Original(int cell) => cells[cell];

    /// <summary>The content of a cell now.</summary>
    public CellContent Content(LevelMarks marks, int cell)
    {
        if (LevelGrid.Has(marks.Twice, cell)) return CellContent.Floor;
        return LevelGrid.Has(marks.Once, cell) ? cells[cell].WhenUsedUp() : cells[cell];
    }

    /// <summary>The cells a walk may cross now: floor, as read or left behind by what was used up.</summary>
    public UInt128 OpenCells(LevelMarks marks) => FloorCells | (marks.Once & ~HidingCells) | marks.Twice;
}
