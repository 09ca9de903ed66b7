using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Validation;

/// <summary>One cell's code: a known type, an id that fits it and that play can use, and hidden content that is a
/// secret treasure under a treasure or monster.</summary>
internal static class CellRules
{
    private static readonly int[] Scenery = [71, 72, 73, 74];

    public static void Check(Tower tower, int n, int i, GridItem g, List<Fault> faults)
    {
        var problem = Code(tower, g) ?? Hidden(tower, g);
        if (problem != null) faults.Add(Fault.AtCell(n, i, problem));
    }

    /// <summary>
    /// The order of the arms matters: a guarded arm catches a wrong id, and the later null arm
    /// accepts the same type once its guard has failed. A merchant with id 5 falls through to null,
    /// while type 71 with id 72 stops at the repeat rule.
    /// </summary>
    private static string? Code(Tower tower, GridItem g) => g.type switch
    {
        CellType.Void when g.id != 0 && !Scenery.Contains(g.id) => $"void cell with picture {g.id}; use 0 or 71 to 74",
        CellType.Floor when g.id != 0 => $"floor cell with id {g.id}; floor has id 0",
        CellType.Treasure or CellType.Monster or CellType.Door => Catalogued(tower, g.type, g.id, "holds"),
        CellType.Merchant when g.id != CellType.Merchant => $"merchant with id {g.id}; use 5",
        CellType.StairsUp or CellType.StairsDown or 71 or 72 or 73 or 74 when g.id != g.type =>
            $"type {g.type} with id {g.id}; the id must repeat the type",
        CellType.Void or CellType.Floor or CellType.Merchant or CellType.StairsUp or CellType.StairsDown
            or 71 or 72 or 73 or 74 => null,
        _ => $"unknown cell type {g.type}",
    };

    private static string? Hidden(Tower tower, GridItem g)
    {
        if (g.hideID == 0) return null;
        // Negative values end here too, so OfCode below is given only codes of 1000 or more.
        if (g.hideID < 1000) return $"hideID {g.hideID} is not a code of 1000 or above";
        if (g.type is not (CellType.Treasure or CellType.Monster))
            return $"hideID {g.hideID} under a cell of type {g.type}; only treasures and monsters hide a secret";
        int type = CellType.OfCode(g.hideID);
        // A hidden monster or door is refused even when its id is in the catalogue.
        if (type != CellType.Treasure)
            return $"hides {g.hideID}; revealed content is drawn only when the level is set up again, so hide treasures only";
        return Catalogued(tower, type, g.hideID, "hides");
    }

    // Play refuses to enter a content the rules find a problem with, so the cell could never be used up.
    private static string? Catalogued(Tower tower, int type, int id, string verb)
    {
        if (CellType.OfCode(id) != type) return $"type {type} with id {id}, which is not a code of that type";
        return tower.Rules.Problem(new CellContent(type, id, 0)) is { } problem ? $"{verb} {id}: {problem}" : null;
    }
}
