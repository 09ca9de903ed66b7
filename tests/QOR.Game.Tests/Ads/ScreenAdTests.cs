/*
 * Boots a fresh game in each test and checks when the overlay's banner and interstitial appear,
 * where they sit and what takes them down. NewGame gives a game standing on the start screen,
 * WaitFor steps frames until the ad's node passes Shows, and the test then clicks nodes by path
 * and looks again. Both screens with a banner use the same overlay path, so a test of the manual's
 * banner first leaves the start screen through EnterTower. WindowManager and Language are reached
 * statically, so they are used only after NewGame.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ads;

/// <summary>The screens' ads in the game booted on the shipped assets (ad files included), read from the overlay's nodes.</summary>
public class ScreenAdTests
{
    private const string Windows = "UIRoot(Clone)/Workstation";
    private const string StartScreen = Windows + "/PanelStart(Clone)";
    private const string LevelScreen = Windows + "/PanelFight(Clone)";
    private const float Frame = 0.02f;
    private const string Banner = "AdOverlay/Banner";
    private const string Cover = "AdOverlay/Interstitial";

    [Fact]
    public void The_start_screen_shows_its_banner_top_left_and_it_goes_when_the_screen_does()
    {
        using var game = NewGame();
        WaitFor(game, () => Shows(game, Banner));

        // Screen y counts up from the bottom, as the manual's banner at y 0 shows: 1030 + 50 =
        // 1080 puts this banner's upper edge at the top of a 1920 x 1080 screen.
        Assert.Equal(new Rect(0, 1030, 320, 50), game.Host.World.Ui.ScreenRectOf(game.Host.FindNode(Banner)!));
        Assert.Contains("谷歌Banner广告初始化成功:banner_1", game.Host.Log.Lines);

        EnterTower(game);
        Assert.False(Shows(game, Banner));
    }

    /// <summary>The overlay's own "广告" mark: one whole line inside the banner, as tall as the game's smallest text or taller.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_banners_ad_mark_is_drawn_whole_and_at_least_14_px_high(int width, int height)
    {
        using var game = NewGame();
        game.Host.Resize(width, height);
        WaitFor(game, () => Shows(game, Banner));
        game.Host.StepFrames(1);

        var mark = game.Host.FindNode(Banner + "/Tag/Text")!.GetComponent<Text>()!;
        Assert.Equal("广告", mark.text);
        Assert.True(mark.pixelSize >= 14, $"drawn {mark.pixelSize:0.0} px high");
        // One line laid out and one line drawn: the mark neither wraps nor loses its line to
        // clipping.
        Assert.Equal((1, 1), (mark.lineCount, mark.drawnLineCount));
        var banner = game.Host.World.Ui.ScreenRectOf(game.Host.FindNode(Banner)!);
        var box = game.Host.World.Ui.ScreenRectOf(mark.Node);
        Assert.True(box.x >= banner.x && box.y >= banner.y && box.xMax <= banner.xMax && box.yMax <= banner.yMax, $"{box} leaves {banner}");
    }

    [Fact]
    public void The_manual_shows_its_banner_bottom_right_until_it_is_closed()
    {
        using var game = NewGame();
        // Entering the tower takes the start screen's banner down; otherwise the wait below could
        // be met by that one, since both have the same path.
        EnterTower(game);

        game.Host.Click(LevelScreen + "/IllustrationsButton");
        WaitFor(game, () => Shows(game, Banner));
        // Flush with the right edge of a screen 1920 wide: 1600 + 320 = 1920.
        Assert.Equal(new Rect(1600, 0, 320, 50), game.Host.World.Ui.ScreenRectOf(game.Host.FindNode(Banner)!));

        game.Host.Click(WindowPath<PanelEnemyIllustrations>() + "/Illustrations/CloseButton");
        game.Host.StepFrames(2);
        Assert.False(Shows(game, Banner));
    }

    [Fact]
    public void The_defeat_panel_is_covered_by_an_interstitial_until_its_close_button_is_pressed()
    {
        using var game = NewGame();
        EnterTower(game);

        WindowManager.Instance.Open<PanelLose>(false);
        WaitFor(game, () => Shows(game, Cover));
        var back = WindowPath<PanelLose>() + "/Bg/BackButton";
        // The host's Click refuses a node that something else covers, so the exception itself
        // proves that the ad blocks the button. The same click must succeed once the ad is closed.
        var covered = Assert.Throws<InvalidOperationException>(() => game.Host.Click(back));
        Assert.Contains("covered", covered.Message);

        game.Host.Click(Cover + "/CloseButton");
        game.Host.StepFrames(2);
        Assert.False(Shows(game, Cover));
        game.Host.Click(back);
        Assert.True(WindowManager.Instance.Get<PanelStart>()!.IsVisible());
    }

    [Theory]
    [InlineData(false, "Ads/banner_1")]
    [InlineData(true, "Ads/banner_1_en")]
    public void The_house_ads_words_are_in_the_language_the_game_speaks(bool english, string picture)
    {
        using var game = NewGame();
        // Set before the manual asks for its banner, whose picture is the one checked; the start
        // screen's banner may have been chosen earlier.
        Language.Set(english);
        EnterTower(game);
        game.Host.Click(LevelScreen + "/IllustrationsButton");
        WaitFor(game, () => Shows(game, Banner));

        Assert.Equal(picture, game.Host.FindNode(Banner)!.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>The game in the scene "Start", with the start screen open.</summary>
    private static GameFixture NewGame()
    {
        var game = new GameFixture().Boot();
        game.Host.StepFrames(2);
        return game;
    }

    /// <summary>
    /// A missing node fails the pattern too, so an ad that was never made and one that is hidden or
    /// destroyed all count as not shown.
    /// </summary>
    private static bool Shows(GameFixture game, string path) => game.Host.FindNode(path) is { ActiveInHierarchy: true, IsAlive: true };

    private static void EnterTower(GameFixture game)
    {
        game.Host.Click(StartScreen + "/Menu/StartButton");
        WaitFor(game, () => Shows(game, LevelScreen));
        // Gives the level screen 0.3 s more after it first shows, so callers can click or check
        // for the old banner without waiting themselves.
        game.Host.StepSeconds(0.3f, 0.02f);
    }

    /// <summary>
    /// The window must be open already: its root's path is read from the live instance.
    /// </summary>
    private static string WindowPath<T>() where T : BaseWindow => WindowManager.Instance.Get<T>()!.GetRoot()!.Path;

    /// <summary>Runs frames until the ad is up; fails with the log when it is not within the fixture's cap.</summary>
    private static void WaitFor(GameFixture game, Func<bool> shown) => game.RunUntil(shown, deltaTime: Frame);
}
