using QOR.Data;

namespace QOR.LevelCheck.Rules;

/// <summary>One level as shipped: the content of each cell and the masks the walking rules start from.
/// Expects a validated level of 121 cells.</summary>
public sealed class LevelMap
{
    public LevelMap(Checkpoint level)
    {
        Id = level.id;
        StartIndex = level.startIndex;
        EndIndex = level.endIndex;
        for (int i = 0; i < Grid.Cells; i++)
        {
            var g = level.gridInfo[i];
            Type[i] = g.type;
            Ids[i] = g.id;
            Hide[i] = g.hideID;
            if (g.type == CellType.Floor) FloorMask |= Grid.Bit(i);
            if (g.hideID != 0) HideMask |= Grid.Bit(i);
        }
    }

    public int Id { get; }
    public int StartIndex { get; }
    public int EndIndex { get; }
    public int[] Type { get; } = new int[Grid.Cells];
    public int[] Ids { get; } = new int[Grid.Cells];
    public int[] Hide { get; } = new int[Grid.Cells];

    /// <summary>Floor cells as shipped.</summary>
    public UInt128 FloorMask { get; }

    /// <summary>Cells with hidden content.</summary>
    public UInt128 HideMask { get; }

    /// <summary>The content of a cell now: as shipped, its hidden content once used up, floor after that.</summary>
    public (int Type, int Id) Content(in Visit v, int i)
    {
        if (Grid.Has(v.Used2, i)) return (CellType.Floor, 0);
        if (Grid.Has(v.Used1, i))
            return Hide[i] != 0 ? (CellType.OfCode(Hide[i]), Hide[i]) : (CellType.Floor, 0);
        return (Type[i], Ids[i]);
    }

    /// <summary>Cells that are floor now: the open cells of the path-finding grid.</summary>
    public UInt128 FloorNow(in Visit v) => FloorMask | (v.Used1 & ~HideMask) | v.Used2;
}
