namespace QOR.LevelCheck.Rules;

/// <summary>The 11 × 11 playable cells, numbered 0 to 120 row by row; rows and columns count from 1.</summary>
public static class Grid
{
    public const int Side = 11;
    public const int Cells = Side * Side;

    public static int Row(int index) => index / Side + 1;

    public static int Column(int index) => index % Side + 1;

    public static int Index(int row, int column) => (row - 1) * Side + (column - 1);

    public static UInt128 Bit(int index) => UInt128.One << index;

    public static bool Has(UInt128 mask, int index) => (mask & Bit(index)) != UInt128.Zero;

    public static string Name(int index) => $"({Row(index)}, {Column(index)})";

    /// <summary>Neighbours inside the level, in the path finder's order: left, right, up, down.</summary>
    public static ReadOnlySpan<int> Neighbours(int index) => NeighbourTable[index];

    private static readonly int[][] NeighbourTable = Enumerable.Range(0, Cells).Select(BuildNeighbours).ToArray();

    private static int[] BuildNeighbours(int i)
    {
        int r = Row(i), c = Column(i);
        var list = new List<int>(4);
        if (c > 1) list.Add(i - 1);
        if (c < Side) list.Add(i + 1);
        if (r > 1) list.Add(i - Side);
        if (r < Side) list.Add(i + Side);
        return list.ToArray();
    }
}
