using QOR.Tool;

namespace QOR.Manager;

/// <summary>What a tap on a cell would do, told before it is made.</summary>
public enum TapOutcome
{
    /// <summary>Nothing worth showing: the hero's own cell, a void cell, no cell, or the level not ready.</summary>
    Nothing,

    /// <summary>The tap would be refused with <see cref="TapPreview.Reason"/>, the tip log's own message.</summary>
    Refused,

    /// <summary>No route leads there.</summary>
    Unreachable,

    /// <summary>The hero would walk <see cref="TapPreview.Route"/>.</summary>
    Walk,
}

/// <summary>
/// The answer of <see cref="FightContorl.PreviewTap"/>: the route a tap would walk (cells as (row, column), ending at
/// the target), the strength it would cost and whether that ends the run, the hit points a battle at its end would
/// cost, or the reason it would be refused.
/// </summary>
public sealed record TapPreview(TapOutcome Outcome, IReadOnlyList<Point> Route, int Strength, bool EndsRun, int? Loss, string Reason)
{
    public static readonly TapPreview Nothing = new(TapOutcome.Nothing, [], 0, false, null, "");

    public static readonly TapPreview Unreachable = new(TapOutcome.Unreachable, [], 0, false, null, "");

    public static TapPreview Refused(string reason) => new(TapOutcome.Refused, [], 0, false, null, reason);
}
