using QOR.Data;

namespace QOR.Rules;

/// <summary>What keeps a walk from a cell no route reaches: a door or a monster on the way, which a walk never crosses.</summary>
public static class Blockers
{
    /// <summary>
    /// The first door or monster on the shortest route from <paramref name="from"/> to <paramref name="target"/>
    /// that may cross doors and monsters, or null when even that route does not exist.
    /// </summary>
    public static int? OnRoute(LevelLayout layout, LevelMarks marks, int from, int target)
    {
        var open = layout.OpenCells(marks);
        var crossable = open;
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
            if (layout.Content(marks, cell).Type is CellType.Door or CellType.Monster) crossable |= LevelGrid.Bit(cell);
        if (Routes.Route(crossable, from, target) is not { } route) return null;
        for (var i = 0; i < route.Length - 1; i++)
            if (!LevelGrid.Has(open, route[i])) return route[i];
        return null;
    }
}
