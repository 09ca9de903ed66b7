namespace QOR.Measure;

/// <summary>
/// Replay scripts for the game (see the README's "--script"), in frame time: every frame of a replay lasts 1/60 s,
/// so the frames between two marks are known exactly. A mark is a screenshot file that the measurement waits for.
/// </summary>
internal static class Scripts
{
    public const string StartButton = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/StartButton";
    private const string Cells = "UIRoot(Clone)/Workstation/PanelFight(Clone)/Center/Middle";

    /// <summary>A screen held between two marks: its name and the marks' frame times.</summary>
    public sealed record Period(string Name, double From, double To)
    {
        public bool IsCalibration => Name == MarkCost;

        public double Frames => Math.Round((To - From) * 60);
    }

    public const string MarkCost = "one frame with a mark";

    /// <summary>
    /// Start screen, level screen before and after the first walk, a walk up the middle column, a battle. The one-frame
    /// periods on the start screen cost what a start screen frame costs plus a mark: that is taken off the others.
    /// Times sit between frames (multiples of 1/60 s), so a mark never slips a frame either way.
    /// </summary>
    public static readonly Period[] Periods =
    [
        new("start screen", 1.005, 3.005),
        new(MarkCost, 3.095, 3.095 + 1 / 60.0),
        new(MarkCost, 3.195, 3.195 + 1 / 60.0),
        new(MarkCost, 3.295, 3.295 + 1 / 60.0),
        new("level screen, before the first walk", 8.005, 12.005),
        new("walk up the middle column", 13.105, 13.905),
        new("level screen, after a walk", 16.005, 20.005),
        new("battle", 22.605, 24.405),
    ];

    /// <summary>The play: marks at each period's ends, in time order, and the clicks between.</summary>
    public static string Play(string marks)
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
            steps.Add((Periods[p].From, $"screenshot {Mark(marks, p, false)}"));
            steps.Add((Periods[p].To, $"screenshot {Mark(marks, p, true)}"));
        }
        return string.Concat(steps.OrderBy(s => s.At).Select(s => $"{s.At:0.0000} {s.Action}\n"));
    }

    /// <summary>Opens the level screen, marks it, and stays there until the run is ended.</summary>
    public static string StayOnLevel(string mark) =>
        $"0.5 click-node {StartButton}\n3 screenshot {mark}\n100000 quit\n";

    /// <summary>Continues the saved run once, so that the saves exist for the start-up runs.</summary>
    public static string MakeSaves() => $"0.5 click-node {StartButton}\n3 quit\n";

    public const string QuitAtOnce = "0 quit\n";

    public static string Mark(string folder, int period, bool end) => Path.Combine(folder, $"{period}-{(end ? "b" : "a")}.png");

    private static string Cell(int row, int column) => $"{Cells}/{(row - 1) * 11 + column - 1}/Button";
}
