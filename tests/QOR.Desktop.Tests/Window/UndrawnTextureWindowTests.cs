namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The game in a real window lets go of the GPU copy of a large picture no longer drawn: the start screen's backdrop
/// and tower, once the level screen has been up for a while. Back on the start screen they are made again from the
/// engine's textures and the screen looks as it did.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UndrawnTextureWindowTests(XDisplay display) : IDisposable
{
    private const string Workstation = "UIRoot(Clone)/Workstation/";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-undrawn-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_screen_left_behind_lets_go_of_its_pictures_and_draws_them_the_same_on_return()
    {
        var (before, after) = (Path.Combine(_folder, "before.png"), Path.Combine(_folder, "after.png"));
        var script = Path.Combine(_folder, "round.txt");
        // The level screen is up by 3.5 s, so the start screen's pictures go undrawn well past their 4 s by 9 s.
        File.WriteAllText(script, $"""
            1.0 screenshot {before}
            1.1 click-node {Workstation}PanelStart(Clone)/Menu/StartButton
            9.0 click-node {Workstation}PanelFight(Clone)/ReturnButton
            10.0 screenshot {after}
            10.1 quit
            """);
        var data = Path.Combine(_folder, "data");

        var run = AppRun.Start(AppRun.Game, display.Required, ["--data-dir", data, "--script", script]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        var log = File.ReadAllText(Path.Combine(data, "qor.log"));
        Assert.Contains("let go of the GPU copy of Sprite/UI/bg_start", log);
        Assert.Contains("let go of the GPU copy of Sprite/UI/tower", log);
        var (first, back) = (Picture.Load(before), Picture.Load(after));
        Assert.Equal((first.Width, first.Height), (back.Width, back.Height));
        var differing = 0;
        for (var y = 0; y < first.Height; y++)
            for (var x = 0; x < first.Width; x++)
                if (first.At(x, y) != back.At(x, y)) differing++;
        // Only the odd twinkling star may differ; a picture missing or drawn wrong differs in thousands of pixels.
        Assert.True(differing < 500, $"{differing} pixels differ between the start screen before and after the level");
    }
}
