namespace QOR.Rules;

/// <summary>
/// What has been used up on a level since its layout was read: cells used once hold their hidden content (or
/// floor), cells used twice are floor. A value, so a state of play copies it for nothing.
/// </summary>
public readonly record struct LevelMarks(UInt128 Once, UInt128 Twice)
{
    public LevelMarks UseUp(int cell) =>
        LevelGrid.Has(Once, cell) ? this with { Twice = Twice | LevelGrid.Bit(cell) } : this with { Once = Once | LevelGrid.Bit(cell) };

    /// <summary>How many times cells have been used up.</summary>
    public int Count => (int)(UInt128.PopCount(Once) + UInt128.PopCount(Twice));
}
