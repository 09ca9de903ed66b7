using QOR;
using QOR.Engine;

/// <summary>The level's start and end cells: "设起点" or "设终点" arms the next cell click to set that mark instead of placing.</summary>
public partial class CheckpointMap
{
    public Text? marksText;

    private EditMark armed = EditMark.None;

    public int StartIndex => startIndex;

    public int EndIndex => endIndex;

    public void ArmMark(EditMark mark)
    {
        armed = mark;
        ShowStatus(mark == EditMark.Start ? GameTexts.EditorPickStart : GameTexts.EditorPickEnd, true);
    }

    /// <summary>Sets an armed mark on cell <paramref name="index"/>; false when no mark was armed (the click places an icon).</summary>
    public bool TryPlaceMark(int index)
    {
        if (armed == EditMark.None) return false;
        RecordEdit();
        if (armed == EditMark.Start) startIndex = index;
        else endIndex = index;
        armed = EditMark.None;
        ShowMarks();
        return true;
    }

    private void ShowMarks()
    {
        foreach (var (index, cell) in gridObjDict) cell.SetMark(MarkOf(index));
        if (marksText != null) marksText.text = string.Format(GameTexts.EditorMarks, CellName(startIndex), CellName(endIndex));
    }

    // A cell that is both start and end shows both marks.
    private string? MarkOf(int index) => (index == startIndex, index == endIndex) switch
    {
        (true, true) => GameTexts.EditorStartMark + GameTexts.EditorEndMark,
        (true, false) => GameTexts.EditorStartMark,
        (false, true) => GameTexts.EditorEndMark,
        _ => null,
    };

    // Row and column counted from 1, as the game names cells.
    private string CellName(int index) => $"({index / ColumnNum + 1},{index % ColumnNum + 1})";
}

/// <summary>Which mark the next cell click sets.</summary>
public enum EditMark
{
    None = 0,
    Start = 1,
    End = 2,
}
