namespace QOR.Measure;

/// <summary>
/// Replay scripts for the game (see the README's "--script"), in frame time: every frame of a replay lasts 1/60 s,
/// so the frames between two marks are known exactly. A mark is a line the game prints ("mark TEXT"), which costs it
/// next to nothing, as the frame at its time begins.
/// </summary>
internal static class Scripts
{
    public const string StartButton = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/StartButton";
    private const string Cells = "UIRoot(Clone)/Workstation/PanelFight(Clone)/Center/Middle";

    /// <summary>A screen held between two marks: its name and the marks' frame times.</summary>
    public sealed record Period(string Name, double From, double To)
    {
        public double Frames => Math.Round((To - From) * 60);
    }

    /// <summary>
    /// Start screen, level screen before and after the first walk, a walk up the middle column, a battle. Times sit
    /// between frames (multiples of 1/60 s), so a mark never slips a frame either way.
    /// </summary>
    public static readonly Period[] Periods =
    [
        new("start screen", 1.005, 3.005),
        new("level screen, before the first walk", 8.005, 12.005),
        new("walk up the middle column", 13.105, 13.905),
        new("level screen, after a walk", 16.005, 20.005),
        new("battle", 22.605, 24.405),
    ];

    /// <summary>The play: marks at each period's ends, in time order, and the clicks between.</summary>
    public static string Play()
    {
        var steps = new List<(double At, string Action)>
        {
            (3.5, $"click-node {StartButton}"),
            (13, $"click-node {Cell(6, 6)}"),
            (21, $"click-node {Cell(9, 9)}"),
            (30, "quit"),
        };
        for (var p = 0; p < Periods.Length; p++)
        {
            steps.Add((Periods[p].From, $"mark {Mark(p, false)}"));
            steps.Add((Periods[p].To, $"mark {Mark(p, true)}"));
        }
        return string.Concat(steps.OrderBy(s => s.At).Select(s => $"{s.At:0.0000} {s.Action}\n"));
    }

    public const string OnLevel = "level screen";

    /// <summary>Opens the level screen, marks it, and stays there until the run is ended.</summary>
    public static string StayOnLevel() =>
        $"0.5 click-node {StartButton}\n3 mark {OnLevel}\n100000 quit\n";

    /// <summary>Continues the saved run once, so that the saves exist for the start-up runs.</summary>
    public static string MakeSaves() => $"0.5 click-node {StartButton}\n3 quit\n";

    public const string QuitAtOnce = "0 quit\n";

    /// <summary>The text of a period's mark; no mark's text is part of another's.</summary>
    public static string Mark(int period, bool end) => $"period {period} {(end ? "to" : "from")}";

    private static string Cell(int row, int column) => $"{Cells}/{(row - 1) * 11 + column - 1}/Button";
}
