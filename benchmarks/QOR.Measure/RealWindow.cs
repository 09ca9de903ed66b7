using System.Globalization;

namespace QOR.Measure;

/// <summary>
/// The game as a player runs it: a real window at 1280 × 720 (no script, its own clock), driven by xdotool from
/// outside the process, each period's CPU read per thread from /proc; beside it the empty window presenting as fast
/// as it can. Places are those of the 1920 × 1080 layout at 1280 × 720: the StartButton's middle at (1012, 234), the
/// level's cells 58⅓ pixels square from (320, 41).
/// </summary>
internal sealed class RealWindow(string game, string empty, string display, Func<string> copyOfSaves)
{
    public static readonly string[] Periods = ["start screen idle", "level idle", "pointer hovering cells", "walking and fighting"];

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(180);
    private const double Held = 5;

    private readonly Xdotool _xdotool = new(display);

    /// <summary>The empty window between its frames 300 and 1500.</summary>
    public PeriodCost Empty()
    {
        using var e = new ChildRun(empty, ["--stay"], display);
        e.WaitForLine("frame 300", Limit);
        var from = ThreadSample.Take(e.Pid, 300);
        e.WaitForLine("frame 1500", Limit);
        return ThreadSample.Take(e.Pid, 1500).Since(from, e.Pid);
    }

    /// <summary>One run of the game through the four periods, in the order of <see cref="Periods"/>.</summary>
    public PeriodCost[] Game()
    {
        using var g = new ChildRun(game, ["--data-dir", copyOfSaves(), "--size", "1280x720", "--frame-counts"], display);
        g.WaitForLine("drawn 1", Limit);
        var window = _xdotool.WindowOf(g.Pid);
        _xdotool.Run("windowfocus", "--sync", window, "mousemove", "--window", window, "1270", "710", "sleep", "2");
        var start = Still(g);
        _xdotool.Run([.. Press(window, "1012", "234"), "sleep", "3", "mousemove", "--window", window, "1270", "710", "sleep", "1"]);
        var level = Still(g);
        var hover = During(g, Hover(window));
        var play = During(g, [.. Click(window, 6, 6), "sleep", "3", .. Click(window, 9, 9), "sleep", "5"]);
        return [start, level, hover, play];
    }

    private PeriodCost Still(ChildRun g) => During(g, ["sleep", Held.ToString(CultureInfo.InvariantCulture)]);

    private PeriodCost During(ChildRun g, string[] input)
    {
        var from = ThreadSample.Take(g.Pid, g.Count("drawn "));
        _xdotool.Run(input);
        return ThreadSample.Take(g.Pid, g.Count("drawn ")).Since(from, g.Pid);
    }

    // The pointer over the cells of rows 3 to 9, one cell every 50 ms, as a hand moves it.
    private static string[] Hover(string window)
    {
        var steps = new List<string>();
        for (var i = 0; i < Held * 20; i++)
        {
            var (row, column) = (3 + i / 9 % 7, 2 + i % 9);
            steps.AddRange(["mousemove", "--window", window, .. CellMiddle(row, column), "sleep", "0.05"]);
        }
        return [.. steps];
    }

    private static string[] Click(string window, int row, int column) => Press(window, CellMiddle(row, column));

    // The button held for 50 ms, as a hand holds it: the game reads the devices once a frame.
    private static string[] Press(string window, params string[] at) =>
        ["mousemove", "--window", window, .. at, "mousedown", "1", "sleep", "0.05", "mouseup", "1"];

    private static string[] CellMiddle(int row, int column) =>
        [((int)(320 + (column - 0.5) * 58.33)).ToString(), ((int)(41 + (row - 0.5) * 58.33)).ToString()];
}
