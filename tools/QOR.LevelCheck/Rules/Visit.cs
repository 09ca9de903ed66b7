namespace QOR.LevelCheck.Rules;

/// <summary>The state of one level while the hero is on it. Cells used up once hold their hidden content
/// (or floor), cells used up twice are floor. The path-finding grid is not kept: it follows the content, open
/// exactly on floor, with a tapped target opened for its own search only.</summary>
public struct Visit
{
    public UInt128 Used1;
    public UInt128 Used2;
    public int Pos;
    public Stats Hero;

    public void UseUp(int cell)
    {
        if (Grid.Has(Used1, cell)) Used2 |= Grid.Bit(cell);
        else Used1 |= Grid.Bit(cell);
    }

    public readonly int UsedCount => (int)(UInt128.PopCount(Used1) + UInt128.PopCount(Used2));
}
