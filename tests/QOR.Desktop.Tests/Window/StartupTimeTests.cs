using Xunit.Abstractions;

namespace QOR.Desktop.Tests.Window;

/// <summary>
/// Start-up of the game from its default scene and on the demo scene against an empty MonoGame window, each to the
/// first presented frame, measured in the same run on the same display and reported (not judged: timings depend on
/// the machine's load).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartupTimeTests(XDisplay display, ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 5;

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-startup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Every_window_presents_a_first_frame_and_the_times_are_reported()
    {
        var quit = Path.Combine(_folder, "quit.txt");
        File.WriteAllText(quit, "0 quit\n");
        var data = Path.Combine(_folder, "data");
        var (game, demo, empty) = (new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            empty.Add(FirstFrameMs(AppRun.Start(AppRun.EmptyWindow, display.Required, [])));
            game.Add(FirstFrameMs(AppRun.Start(AppRun.Game, display.Required, ["--data-dir", data, "--script", quit, "--verbose"])));
            demo.Add(FirstFrameMs(AppRun.Start(AppRun.Game, display.Required,
                ["--scene", "Demo", "--data-dir", data, "--script", quit, "--verbose"])));
        }
        output.WriteLine($"Start-up to the first frame over {Rounds} runs each, median (best): " +
                         $"QOR.Desktop game {Median(game):0} ms ({game.Min():0}), demo {Median(demo):0} ms ({demo.Min():0}), " +
                         $"empty MonoGame window {Median(empty):0} ms ({empty.Min():0}); " +
                         $"game/empty {Median(game) / Median(empty):0.00} ({game.Min() / empty.Min():0.00}), " +
                         $"demo/empty {Median(demo) / Median(empty):0.00} ({demo.Min() / empty.Min():0.00})");
    }

    private static double FirstFrameMs(AppRun run)
    {
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        Assert.True(run.FirstFrame != null, $"no \"{AppRun.FirstFrameMarker}\" line\n{run.Output}");
        return run.FirstFrame.Value.TotalMilliseconds;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
