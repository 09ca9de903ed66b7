namespace QOR.Rules;

/// <summary>
/// The 11 × 11 playable cells of a level, numbered 0 to 120 row by row; rows and columns count from 1 at the top
/// left. A set of cells is a 128-bit mask, bit i for cell i.
/// </summary>
public static class LevelGrid
{
    public const int Side = 11;
    public const int Cells = Side * Side;

    public static int Row(int cell) => cell / Side + 1;

    public static int Column(int cell) => cell % Side + 1;

    public static int Index(int row, int column) => (row - 1) * Side + (column - 1);

    public static bool IsCell(int cell) => cell is >= 0 and < Cells;

    public static bool IsInside(int row, int column) => row is >= 1 and <= Side && column is >= 1 and <= Side;

    public static UInt128 Bit(int cell) => UInt128.One << cell;

    public static bool Has(UInt128 cells, int cell) => (cells & Bit(cell)) != UInt128.Zero;

    /// <summary>The cell one step away in <paramref name="direction"/>, or −1 beyond the level's edge.</summary>
    public static int Toward(int cell, Direction direction)
    {
        var (row, column) = (Row(cell), Column(cell));
        var (r, c) = direction switch
        {
            Direction.Up => (row - 1, column),
            Direction.Down => (row + 1, column),
            Direction.Left => (row, column - 1),
            _ => (row, column + 1),
        };
        return IsInside(r, c) ? Index(r, c) : -1;
    }

    /// <summary>Neighbours inside the level in the walk search's order: left, right, up, down.</summary>
    public static ReadOnlySpan<int> Neighbours(int cell) => NeighbourTable[cell];

    private static readonly int[][] NeighbourTable = [.. Enumerable.Range(0, Cells).Select(BuildNeighbours)];

    private static int[] BuildNeighbours(int cell)
    {
        var (row, column) = (Row(cell), Column(cell));
        var list = new List<int>(4);
        if (column > 1) list.Add(cell - 1);
        if (column < Side) list.Add(cell + 1);
        if (row > 1) list.Add(cell - Side);
        if (row < Side) list.Add(cell + Side);
        return [.. list];
    }
}

/// <summary>The four ways a step can go.</summary>
public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}
