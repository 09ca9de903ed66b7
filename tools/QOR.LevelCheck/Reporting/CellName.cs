using QOR.Rules;

namespace QOR.LevelCheck.Reporting;

/// <summary>A cell as the checker's messages name it: (row, column), both from 1.</summary>
public static class CellName
{
    public static string Of(int cell) => $"({LevelGrid.Row(cell)}, {LevelGrid.Column(cell)})";
}
