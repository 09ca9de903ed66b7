namespace QOR.LevelCheck.Rules;

/// <summary>The state of one level while the hero is on it. Cells used up once hold their hidden content
/// (or floor), cells used up twice are floor. <see cref="Open"/> is the path-finding grid's open cells:
/// floor at setup, plus every target a walk was found to.</summary>
public struct Visit
{
    public UInt128 Used1;
    public UInt128 Used2;
    public UInt128 Open;
    public int Pos;
    public Stats Hero;

    /// <summary>The hero arrives on a level: setup opens exactly the cells that are floor now.</summary>
    public static Visit Arrive(LevelMap map, UInt128 used1, UInt128 used2, int cell, Stats hero)
    {
        var v = new Visit { Used1 = used1, Used2 = used2, Pos = cell, Hero = hero };
        v.Open = map.FloorNow(v);
        return v;
    }

    public void UseUp(int cell)
    {
        if (Grid.Has(Used1, cell)) Used2 |= Grid.Bit(cell);
        else Used1 |= Grid.Bit(cell);
    }

    public readonly int UsedCount => (int)(UInt128.PopCount(Used1) + UInt128.PopCount(Used2));
}
