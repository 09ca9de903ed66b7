using QOR.Desktop.Demo;

namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The built game in a real window on the demo scene: a script clicks the button once by window pixel and once by
/// node path, and the screenshots before and after show the picture, the coloured label and the two new lines.
/// Places are the demo layout (1920 × 1080 reference) at 1280 × 720, two thirds of it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests(XDisplay display) : IDisposable
{
    private const string Background = "#2B2D42";
    private const string LabelRed = "#FF5A5A";
    private const string NoSound = "no audio device";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_click_on_the_button_adds_a_coloured_line_to_the_log()
    {
        var (before, after) = (Path.Combine(_folder, "before.png"), Path.Combine(_folder, "after.png"));
        var script = Path.Combine(_folder, "click.txt");
        File.WriteAllText(script, $"""
            0.4 screenshot {before}
            0.5 click 293 560
            1.0 click-node DemoCanvas/AddButton
            1.5 screenshot {after}
            1.5 quit
            """);
        var data = Path.Combine(_folder, "data");

        var run = AppRun.Start(AppRun.Game, display.Required, ["--scene", "Demo", "--data-dir", data, "--script", script]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        var (first, second) = (Picture.Load(before), Picture.Load(after));
        Assert.Equal((1280, 720), (first.Width, first.Height));
        foreach (var picture in new[] { first, second })
        {
            AssertGemDrawnWithCrispPixels(picture);
            Assert.True(picture.Count(LabelRed, 40, 33, 1240, 113) > 40, "the title's red word is missing");
            Assert.True(Picture.Near(picture.At(20, 700), Picture.Rgb(Background), 2), "the background is not the scene's");
        }
        AssertLogLines(first, 0);
        AssertLogLines(second, 2);
        var log = File.ReadAllText(Path.Combine(data, "qor.log"));
        Assert.Contains("scene Demo", log);
        Assert.DoesNotContain(NoSound, log);
        // The second click plays the sound effect made at the first, whose clip has let go of its samples.
        Assert.DoesNotContain("AudioSource.Play", log);
    }

    [WindowFact]
    public void Without_a_sound_device_the_clicks_run_silently_saying_so_once()
    {
        var script = Path.Combine(_folder, "clicks.txt");
        File.WriteAllText(script, "0.2 click-node DemoCanvas/AddButton\n0.5 click-node DemoCanvas/AddButton\n0.8 quit\n");

        // OpenAL given only a driver that does not exist finds no device.
        var run = AppRun.Start(AppRun.Game, display.Required, ["--scene", "Demo", "--data-dir", _folder, "--script", script],
            audioDrivers: "no-such-driver");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        var log = File.ReadAllLines(Path.Combine(_folder, "qor.log"));
        Assert.Single(log, line => line.Contains(NoSound, StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_script_click_on_a_missing_node_ends_the_run_with_a_failure_naming_it()
    {
        var script = Path.Combine(_folder, "missing.txt");
        File.WriteAllText(script, "0.1 click-node DemoCanvas/NoSuchButton\n5 quit\n");

        var run = AppRun.Start(AppRun.Game, display.Required, ["--scene", "Demo", "--data-dir", _folder, "--script", script]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 1: Cannot click \"DemoCanvas/NoSuchButton\"", run.Errors);
        Assert.Contains("has no child \"NoSuchButton\"", run.Errors);
    }

    // The 8 × 8 gem is drawn 256 pixels wide from (165.3, 192): 32 pixels a texel. Two pixels either side of the
    // edge between a light and a dark blue texel must each be pure, as point sampling draws them.
    private static void AssertGemDrawnWithCrispPixels(Picture picture)
    {
        Assert.Equal(Picture.Rgb("#4FC3F7"), picture.At(290, 336));
        Assert.Equal(Picture.Rgb("#1976D2"), picture.At(296, 336));
        Assert.Equal(Picture.Rgb("#FFFFFF"), picture.At(245, 240));
        Assert.Equal(Picture.Rgb("#0D0D14"), picture.At(245, 208));
    }

    // The log's viewport, inside its frame, spans (533, 193) to (1200, 647).
    private static void AssertLogLines(Picture picture, int lines)
    {
        for (var i = 0; i < 2; i++)
        {
            var pixels = picture.Count(DemoLog.LineColors[i], 533, 193, 1200, 647);
            if (i < lines) Assert.True(pixels > 40, $"line {i + 1} ({DemoLog.LineColors[i]}) is missing");
            else Assert.True(pixels == 0, $"line {i + 1} ({DemoLog.LineColors[i]}) is there before any click");
        }
    }
}
