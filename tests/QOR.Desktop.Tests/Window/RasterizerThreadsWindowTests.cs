namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The game asks Mesa's software renderer for at most four rasterizer threads, and keeps a number the player has set:
/// counted among the running game's threads, which the driver names "llvmpipe-N".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RasterizerThreadsWindowTests(XDisplay display) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qor-threads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_game_runs_at_most_four_rasterizer_threads()
    {
        // A number set for the whole test run reaches the game too, and is kept.
        var expected = Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } inherited
            ? int.Parse(inherited, System.Globalization.CultureInfo.InvariantCulture)
            : Math.Min(4, Environment.ProcessorCount);
        Assert.Equal(expected, RasterizerThreadsOfARun(null));
    }

    [WindowFact]
    public void A_number_the_player_has_set_is_kept() =>
        Assert.Equal(2, RasterizerThreadsOfARun("2"));

    private int RasterizerThreadsOfARun(string? setting)
    {
        var script = Path.Combine(_folder, "threads.txt");
        // A replay runs as fast as it can; two minutes of idle frames keep the game up while its threads are counted.
        File.WriteAllText(script, "0.5 mark up\n120 quit\n");
        var environment = new Dictionary<string, string>();
        if (setting != null) environment["LP_NUM_THREADS"] = setting;
        var counted = -1;
        var run = AppRun.Start(AppRun.Game, display.Required, ["--data-dir", Path.Combine(_folder, "data"), "--script", script],
            environment: environment,
            onLine: (pid, line) =>
            {
                if (line == "mark up") counted = CountThreads(pid, "llvmpipe-");
            });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        return counted;
    }

    // -1 when the game has already ended: the assertion then says so rather than the reader thread failing.
    private static int CountThreads(int pid, string prefix)
    {
        try
        {
            return Directory.GetDirectories($"/proc/{pid}/task")
                .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith(prefix, StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return -1;
        }
    }
}
