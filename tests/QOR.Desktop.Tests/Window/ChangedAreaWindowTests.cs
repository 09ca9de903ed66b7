using System.Globalization;

namespace QOR.Desktop.Tests.Window;

/// <summary>
/// A frame that draws only what changed over the back buffer's last picture shows what a frame drawn whole shows:
/// the same replay, with the same seed, run once as the game draws and once with <c>--full-redraw</c>, pixel for
/// pixel at every screenshot: the monsters' idle animation, the monster manual opening and closing, the pointer over
/// cells, a walk, a battle, at three window sizes of the layout's shape. Places are those of the 1920 × 1080
/// layout at 1280 × 720 (cells 58⅓ pixels square from (320, 41), the monster manual's button at (87, 567)), scaled
/// with the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChangedAreaWindowTests(XDisplay display) : IDisposable
{
    private const string StartButton = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/StartButton";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-changed-area-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void Frames_drawn_over_the_last_picture_match_frames_drawn_whole(int width, int height)
    {
        var size = $"{width}x{height}";
        var scale = width / 1280.0;
        var (changed, whole) = (Play("changed", scale, "--size", size), Play("whole", scale, "--size", size, "--full-redraw"));

        Assert.Equal(whole.Count, changed.Count);
        var differing = whole.Zip(changed, (w, c) => (Shot: Path.GetFileName(w), Pixels: Picture.Load(w).Differing(Picture.Load(c))))
            .Where(d => d.Pixels > 0).ToList();
        Assert.True(differing.Count == 0, string.Join(", ", differing.Select(d => $"{d.Shot}: {d.Pixels} pixels differ")));
    }

    private List<string> Play(string name, double scale, params string[] args)
    {
        var shots = Path.Combine(_folder, name);
        Directory.CreateDirectory(shots);
        var script = Path.Combine(_folder, name + ".txt");
        File.WriteAllText(script, Script(shots, scale));
        var run = AppRun.Start(AppRun.Game, display.Required,
            ["--data-dir", Path.Combine(_folder, "data-" + name), "--seed", "7", "--script", script, .. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        return Directory.GetFiles(shots).Order(StringComparer.Ordinal).ToList();
    }

    private static string Script(string shots, double scale)
    {
        var steps = new List<(double At, string Step)> { (0.5, $"click-node {StartButton}") };
        var shot = 0;
        void Shots(double from, int count, double every)
        {
            for (var i = 0; i < count; i++) steps.Add((from + i * every, $"screenshot {Path.Combine(shots, $"{shot++:000}.png")}"));
        }
        Shots(3.0, 6, 0.1);
        steps.Add((3.7, $"click {At(87, 567)}"));
        Shots(3.75, 6, 0.1);
        steps.Add((4.4, "key Escape"));
        Shots(4.45, 3, 0.1);
        (int Row, int Column)[] hovered = [(5, 3), (5, 4), (7, 5), (7, 6), (9, 8), (3, 9)];
        for (var i = 0; i < hovered.Length; i++)
        {
            steps.Add((4.8 + i * 0.1, $"move {At(320 + (hovered[i].Column - 0.5) * 58.33, 41 + (hovered[i].Row - 0.5) * 58.33)}"));
            Shots(4.85 + i * 0.1, 1, 0);
        }
        steps.Add((5.5, $"click {At(320 + 5.5 * 58.33, 41 + 5.5 * 58.33)}"));
        Shots(5.6, 10, 0.12);
        steps.Add((7.5, $"click {At(320 + 8.5 * 58.33, 41 + 8.5 * 58.33)}"));
        Shots(7.6, 14, 0.15);
        steps.Add((10.3, "quit"));
        return string.Concat(steps.OrderBy(s => s.At).Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.At:0.000} {s.Step}\n")));

        // A place of the 1280 × 720 window in this window's pixels.
        string At(double x, double y) => string.Create(CultureInfo.InvariantCulture, $"{(int)(x * scale)} {(int)(y * scale)}");
    }
}
