namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The game itself in a real window, from its default scene: the start screen is drawn, "StartButton" walks the hero
/// into the tower, the level screen is drawn, and the Up key takes one step. Places are those of the 1920 × 1080
/// layout at 1280 × 720: the level's cells are 58⅓ pixels square, the hero starts on row 11, column 6.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests(XDisplay display) : IDisposable
{
    private const string Menu = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/";
    // The start screen's continue button, drawn dimmed on a first run: nothing is there to continue.
    private const string DimmedTeal = "#11484F";
    private const string TitleGold = "#F2C14E";
    private const string HeroSkin = "#F0B488";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-game-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_start_screen_opens_the_level_and_one_key_press_takes_one_step()
    {
        var (start, level, stepped) = (Shot("start"), Shot("level"), Shot("stepped"));
        var script = Path.Combine(_folder, "play.txt");
        File.WriteAllText(script, $"""
            1.0 screenshot {start}
            1.1 click-node {Menu}StartButton
            3.5 screenshot {level}
            3.5 mark level open
            3.6 key Up
            4.5 screenshot {stepped}
            4.6 quit
            """);
        var data = Path.Combine(_folder, "data");

        var run = AppRun.Start(AppRun.Game, display.Required, ["--data-dir", data, "--script", script]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        Assert.Contains("mark level open\n", run.Output.ReplaceLineEndings("\n"));
        var (first, second, third) = (Picture.Load(start), Picture.Load(level), Picture.Load(stepped));
        Assert.Equal((1280, 720), (first.Width, first.Height));
        Assert.True(first.Count(DimmedTeal, 860, 203, 1165, 265) > 10000, "the start screen's StartButton is not drawn");
        Assert.True(second.Count(DimmedTeal, 860, 203, 1165, 265) < 100, "the start screen still shows over the level");
        Assert.True(second.Count(TitleGold, 110, 55, 210, 95) > 200, "the level's title is not drawn");
        Assert.True(HeroIn(second, row: 11) > 100 && HeroIn(second, row: 10) == 0, "the hero does not stand on his start cell");
        Assert.True(HeroIn(third, row: 10) > 100 && HeroIn(third, row: 11) == 0, "the Up key did not take the hero one cell up");
        var log = File.ReadAllText(Path.Combine(data, "qor.log"));
        Assert.Contains($"scene {GameSetup.FirstScene}", log);
        // StartButton starts the music, which is read from its file as it plays.
        Assert.DoesNotContain("AudioSource.", log);
        Assert.DoesNotContain("streaming", log);
    }

    [WindowFact]
    public void The_first_presented_frame_is_the_whole_start_screen()
    {
        var first = Shot("first");
        var run = AppRun.Start(AppRun.Game, display.Required,
            ["--data-dir", Path.Combine(_folder, "data"), "--screenshot", first, "--frames", "1"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        var picture = Picture.Load(first);
        // The StartButton at the top right and the title at the top left: the corners a frame drawn before the
        // window had its size would miss.
        Assert.True(picture.Count(DimmedTeal, 860, 203, 1165, 265) > 10000, "the first frame lacks the StartButton");
        Assert.True(picture.Count(TitleGold, 160, 80, 380, 180) > 500, "the first frame lacks the title");
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    // The hero's skin pixels in the cell of his column on a row; the grid's top left corner is at (320, 41).
    private static int HeroIn(Picture picture, int row)
    {
        var top = 41 + (int)((row - 1) * 58.33f);
        return picture.Count(HeroSkin, 612, top, 670, top + 58);
    }
}
