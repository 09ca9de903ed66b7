using QOR.LevelCheck.Reporting;

namespace QOR.LevelCheck.Validation;

/// <summary>One fault of the document: where it is and what is wrong, printed as one line.</summary>
public sealed record Fault(string Where, string What)
{
    public static Fault AtCell(int level, int cell, string what) => new($"level {level}, cell {CellName.Of(cell)}", what);

    public static Fault AtLevel(int level, string what) => new($"level {level}", what);

    public static Fault InCatalogue(string what) => new("catalogue", what);

    public static Fault OfHero(string what) => new("hero", what);

    public override string ToString() => $"{Where}: {What}";
}
