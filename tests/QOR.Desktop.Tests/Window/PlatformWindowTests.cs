/*
 * Runs the real game once under a timed script, then judges the run by what it left behind: the
 * exit code, two PNG files and the log. The saved picture, the scripted screenshot and the game's
 * data all land in one temporary folder that each test instance makes and Dispose deletes. The
 * display comes from the fixture shared by the window test collection.
 */
namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The desktop platform services in the real window: the share button saves a picture of the window as it was drawn
/// into the pictures folder, and the privacy and leaderboard panels open over the start screen and close again.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlatformWindowTests(XDisplay display) : IDisposable
{
    private const string Menu = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/";
    private const string Workstation = "UIRoot(Clone)/Workstation/";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-platform-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Share_saves_the_drawn_window_as_a_picture_and_the_panels_open_and_close()
    {
        var (pictures, data, script, shot) = (Path.Combine(_folder, "pictures"), Path.Combine(_folder, "data"), Path.Combine(_folder, "run.txt"), Path.Combine(_folder, "rank.png"));
        // The share click comes half a second before the leaderboard opens, and the screenshot
        // falls between that panel's opening at 1.5 and its closing at 1.9.
        File.WriteAllText(script, $"""
            1.0 click-node {Menu}ShareButton
            1.5 click-node {Menu}RankButton
            1.8 screenshot {shot}
            1.9 click-node {Workstation}PanelRank(Clone)/Bg/CloseButton
            2.2 click-node {Menu}PrivacyButton
            2.5 key Escape
            2.8 click-node {Menu}RankButton
            3.0 quit
            """);

        // Pointing XDG_PICTURES_DIR into the temporary folder keeps the shared picture out of the
        // user's own pictures.
        var run = AppRun.Start(AppRun.Game, display.Required, ["--data-dir", data, "--script", script],
            environment: new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}{run.Errors}");
        var saved = Picture.Load(Assert.Single(Directory.GetFiles(Path.Combine(pictures, "QOR"), "QOR-*.png")));
        Assert.Equal((1280, 720), (saved.Width, saved.Height));
        var withPanel = Picture.Load(shot);
        // At least one channel at the window's centre must differ by more than 8.
        Assert.False(Picture.Near(saved.At(640, 360), withPanel.At(640, 360), 8), "the shared picture shows the leaderboard, not the screen of the click");
        var log = File.ReadAllText(Path.Combine(data, "qor.log"));
        Assert.Contains("编辑器：隐私协议", log);
        // One line for each leaderboard click, at 1.5 and 2.8.
        Assert.Equal(2, log.Split('\n').Count(l => l.Contains("编辑器：显示排行榜：RankQOR", StringComparison.Ordinal)));
    }
}
