using QOR.Data;

namespace QOR.Rules;

/// <summary>One cell's content as the rules read it: its type, its id and the code of what it hides (0 for nothing).</summary>
public readonly record struct CellContent(int Type, int Id, int Hide)
{
    public static readonly CellContent Floor = new(CellType.Floor, 0, 0);

    public static CellContent Of(GridItem item) => new(item.type, item.id, item.hideID);

    /// <summary>What takes the cell's place once it is used up: its hidden content, else floor.</summary>
    public CellContent WhenUsedUp() => Hide != 0 ? new(CellType.OfCode(Hide), Hide, 0) : Floor;

    /// <summary>Whether a one-step move may be made onto it: everything but a void that hides nothing.</summary>
    public bool Offered => Type != CellType.Void || Hide != 0;

    public GridItem ToGridItem() => new() { id = Id, type = Type, hideID = Hide };
}
