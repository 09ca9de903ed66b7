namespace QOR.Data;

/// <summary>
/// The cell types a level's <see cref="GridItem.type"/> holds; each one the level screen gives a rule. Every other
/// type is scenery: drawn, never entered.
/// </summary>
public static class CellType
{
    /// <summary>Outside the tower: never entered, and walks do not cross it.</summary>
    public const int Void = 0;
    public const int Floor = 1;
    public const int Treasure = 2;
    public const int Monster = 3;
    public const int Door = 4;
    public const int Merchant = 5;
    public const int StairsUp = 10;
    public const int StairsDown = 11;

    /// <summary>The type a cell code stands for: the code itself below 1000, its thousands from 1000 up.</summary>
    public static int OfCode(int code) => code < CodesPerType ? code : code / CodesPerType;

    /// <summary>Codes from 1000 up come in blocks of a thousand per type: 2001 is a treasure, 3001 a monster.</summary>
    public const int CodesPerType = 1000;

    /// <summary>Contents that are used up on entry and leave floor (or their hidden content) behind.</summary>
    public static bool IsUsedUp(int type) => type is Treasure or Monster or Door;
}
