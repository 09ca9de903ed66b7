namespace QOR.Measure;

/// <summary>Start-up times in ms, one entry a run, of each program.</summary>
internal sealed record StartUpTimes(List<double> Empty, List<double> Quad, List<double> Whole, List<double> Game);

/// <summary>The runs of the measurement: each figure of the game taken in the same run as the empty window's.</summary>
internal sealed class Measurements(string game, string empty, string display, string folder)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(180);

    private string Saves => Path.Combine(folder, "saves");

    /// <summary>Plays once into the data folder, so that the later runs start with saves present.</summary>
    public void PrepareSaves()
    {
        using var run = Game(Saves, "--script", Write("saves.txt", Scripts.MakeSaves()));
        Check(run.WaitForExit(Limit).ExitCode, "making the saves");
    }

    /// <summary>The share of the start screen's pixels that the first presented frame has wrong, against frame 60.</summary>
    public double FirstFrameDiffers()
    {
        string first = Path.Combine(folder, "frame-1.png"), settled = Path.Combine(folder, "frame-60.png");
        foreach (var (file, frames) in new[] { (first, "1"), (settled, "60") })
        {
            using var run = Game(CopyOfSaves(), "--screenshot", file, "--frames", frames);
            Check(run.WaitForExit(Limit).ExitCode, "the first-frame picture");
        }
        return Pictures.DifferingShare(first, settled);
    }

    /// <summary>
    /// Whole process, start to exit after the first presented frame, in ms: runs alternating, the empty window
    /// first, then the window drawing one quad, then the empty window whose first frame is a whole 1280 × 720 one,
    /// then the game.
    /// </summary>
    public StartUpTimes StartUp(int pairs)
    {
        var quit = Write("quit.txt", Scripts.QuitAtOnce);
        var times = new StartUpTimes([], [], [], []);
        for (var i = 0; i < pairs; i++)
        {
            using (var e = Empty()) times.Empty.Add(Elapsed(e, "the empty window"));
            using (var q = Empty("--quad")) times.Quad.Add(Elapsed(q, "the one-quad window"));
            using (var w = Empty("--whole")) times.Whole.Add(Elapsed(w, "the empty window with a whole first frame"));
            using (var g = Game(Saves, "--script", quit)) times.Game.Add(Elapsed(g, "the game's start-up"));
        }
        return times;
    }

    /// <summary>
    /// Resident MiB after 10 s: the empty window and the one-quad window after their first frame, the game on the
    /// level screen.
    /// </summary>
    public (double Empty, double Quad, double Game) Resident()
    {
        var emptyMiB = WindowResident("--stay");
        var quadMiB = WindowResident("--stay", "--quad");
        double gameMiB;
        using (var g = Game(CopyOfSaves(), "--script", Write("stay.txt", Scripts.StayOnLevel())))
        {
            g.WaitForLine($"mark {Scripts.OnLevel}", Limit);
            Thread.Sleep(TimeSpan.FromSeconds(10));
            gameMiB = ProcFs.ResidentMiB(g.Pid);
        }
        return (emptyMiB, quadMiB, gameMiB);
    }

    private double WindowResident(params string[] args)
    {
        using var e = Empty(args);
        e.WaitForLine("first frame presented", Limit);
        Thread.Sleep(TimeSpan.FromSeconds(10));
        return ProcFs.ResidentMiB(e.Pid);
    }

    /// <summary>Main-thread CPU ms per frame: the empty window's, and the game's in each period of the play script.</summary>
    public (double Empty, double[] Game) CpuPerFrame()
    {
        double empty;
        using (var e = Empty("--stay"))
        {
            e.WaitForLine("frame 300", Limit);
            var from = ProcFs.MainThreadCpuMs(e.Pid);
            e.WaitForLine("frame 1500", Limit);
            empty = (ProcFs.MainThreadCpuMs(e.Pid) - from) / 1200;
        }
        var cpu = new double[Scripts.Periods.Length];
        using (var g = Game(CopyOfSaves(), "--script", Write("play.txt", Scripts.Play())))
        {
            foreach (var p in Enumerable.Range(0, cpu.Length).OrderBy(p => Scripts.Periods[p].From))
            {
                g.WaitForLine($"mark {Scripts.Mark(p, false)}", Limit);
                var from = ProcFs.MainThreadCpuMs(g.Pid);
                g.WaitForLine($"mark {Scripts.Mark(p, true)}", Limit);
                cpu[p] = (ProcFs.MainThreadCpuMs(g.Pid) - from) / Scripts.Periods[p].Frames;
            }
            Check(g.WaitForExit(Limit).ExitCode, "the play script");
        }
        return (empty, cpu);
    }

    /// <summary>The real-window measurement, its game runs each on a fresh copy of the saves.</summary>
    public RealWindow RealWindow() => new(game, empty, display, CopyOfSaves);

    private ChildRun Empty(params string[] args) => new(empty, args, display);

    private ChildRun Game(string data, params string[] args) => new(game, ["--data-dir", data, .. args], display);

    private string CopyOfSaves()
    {
        var copy = Path.Combine(folder, $"data-{Guid.NewGuid():N}");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(Saves)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    private string Write(string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }

    private static double Elapsed(ChildRun run, string what)
    {
        var (code, elapsed) = run.WaitForExit(Limit);
        Check(code, what);
        return elapsed.TotalMilliseconds;
    }

    private static void Check(int exitCode, string what)
    {
        if (exitCode != 0) throw new InvalidOperationException($"{what}: exit code {exitCode}");
    }
}
