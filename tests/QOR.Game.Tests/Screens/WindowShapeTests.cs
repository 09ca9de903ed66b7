/*
 * Opens screens at several window sizes and hands each to the layout check, which returns faults
 * as text; an empty list means the screen reads well. The long test follows one continuous
 * session, so the order of its key presses matters: a window left open would receive the next key.
 * The loading screen and the error panel are booted separately, because neither is reached in a
 * normal session. The last test compares actual rectangles between a tall and a wide window.
 */
using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Screens;

/// <summary>Every screen at the window sizes players use: wide, the reference, old 4:3, ultra-wide and a tall one.</summary>
public class WindowShapeTests
{
    private const string Level = ScreenGame.Level;

    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 1920, 1080 }, { 800, 600 }, { 2560, 1080 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_start_screen_the_level_screen_their_panels_and_the_defeat_with_its_ad_read_well(int width, int height)
    {
        using var game = new ScreenGame(null);
        // The proxy has to be set before the score is saved, as the score goes through it, and
        // both come before the leaderboard is opened.
        GcFacade.UseProxy(new GcDesktop(TimeProvider.System, "小明", _ => null));
        game.Host.Resize(width, height);
        GcFacade.Instance.SaveRank("RankQOR", 3, null);
        var faults = new List<string>();
        void Look(string screen, string window)
        {
            game.Host.StepFrames(3, ScreenGame.Frame);
            // Without this a window that failed to open would pass, since the check would only see
            // the screen behind it.
            Assert.True(game.Shows(ScreenGame.Workstation + "/" + window), screen + " is open");
            faults.AddRange(LayoutCheck.Faults(game.Host, screen));
        }
        // Closes one window, the topmost, so stacked windows need one call each.
        void Closed()
        {
            game.Host.PressKey(Key.Escape);
            game.Host.StepFrames(3, ScreenGame.Frame);
        }

        Look("start screen", "PanelStart(Clone)");
        game.Host.PressKey(Key.F1);
        Look("key help", "PanelKeys(Clone)");
        Closed();
        foreach (var (button, screen, window) in new[]
        {
            ("SettingsButton", "settings", "PanelSettings"), ("Menu/PrivacyButton", "privacy", "PanelPrivacy"), ("Menu/RankButton", "leaderboard", "PanelRank"),
        })
        {
            game.Click(ScreenGame.Start + "/" + button);
            Look(screen, window + "(Clone)");
            Closed();
        }
        game.EnterTower();
        Look("level screen", "PanelFight(Clone)");
        game.Tap(10, 6);
        Look("level screen after a walk", "PanelFight(Clone)");
        game.Click(Level + "/IllustrationsButton");
        Look("monster manual", "PanelEnemyIllustrations(Clone)");
        Closed();
        game.Host.PressKey(Key.F5);
        game.Click(ScreenGame.Workstation + "/PanelSave(Clone)/Bg/Slots/1");
        game.Host.StepFrames(3, ScreenGame.Frame);
        // The first visit fills slot 1; the panel is opened again to check how a filled slot looks
        // beside empty ones.
        game.Host.PressKey(Key.F5);
        Look("save slots, one of them filled", "PanelSave(Clone)");
        Closed();
        SaveSlots.Save(SaveSlots.Previous, DateTime.UtcNow, FightContorl.Instance.userPoint);
        // One more gold makes the run in progress differ from both saved ones, before slot 1 is
        // picked and the question is expected.
        UserInfo.Instance.AddGold(1);
        game.Host.PressKey(Key.F9);
        Look("load slots with the previous run", "PanelLoad(Clone)");
        game.Click(ScreenGame.Workstation + "/PanelLoad(Clone)/Bg/Slots/1");
        Look("the question before a load", "PanelConfirm(Clone)");
        Closed();
        // The first call closed the question, this one closes the load panel beneath it, so that
        // the notice appears over the level alone.
        Closed();
        Notice.Show("存档已读取");
        Look("notice", "PanelFight(Clone)");
        WindowManager.Instance.Open<PanelLose>(false);
        // The ad comes up some frames after the defeat panel, so it is awaited; otherwise the
        // panel might be checked without it.
        game.Host.RunUntil(() => game.Shows("AdOverlay/Interstitial"), "the interstitial");
        Look("defeat under its interstitial", "PanelLose(Clone)");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shop_and_a_battle_read_well(int width, int height)
    {
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 500, attack = 20, defend = 5, strength = 100, money = 40 },
            Levels = [Tower.Open((11, 6, '@'), (11, 5, '$'), (10, 6, 't'))],
        });
        game.Host.Resize(width, height);
        game.EnterTower();
        var faults = new List<string>();

        game.Tap(11, 5);
        Assert.True(game.IsOpen<PanelStore>());
        faults.AddRange(LayoutCheck.Faults(game.Host, "shop"));
        game.Click(ScreenGame.Workstation + "/PanelStore(Clone)/Bg/BackButton");
        game.Host.StepFrames(2, ScreenGame.Frame);
        // Cell (10, 6) is 9 * 11 + 5 = 104, where the monster stands just above the hero. Clicked
        // directly, because the test waits for the battle window and not for the hero to stand
        // still.
        game.Click($"{Level}/Center/Middle/{9 * 11 + 5}/Button");
        game.Host.RunUntil(() => game.IsOpen<Fight>(), "the battle");
        game.Step(0.5f);
        faults.AddRange(LayoutCheck.Faults(game.Host, "battle"));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_loading_screen_reads_well(int width, int height)
    {
        using var game = new GameFixture();
        game.Host.Resize(width, height);
        game.Host.Start(GameSetup.FirstScene);
        // A single frame draws the loading screen without finishing the load; the scene name is
        // asserted below to prove that the game had not moved on.
        game.Host.StepFrames(1);

        var faults = LayoutCheck.Faults(game.Host, "loading screen");

        Assert.Equal("Boot", game.ActiveScene);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_error_panel_of_a_broken_window_reads_well(int width, int height)
    {
        // The level panel's file gets a number for its name. The boot still reaches the start
        // screen, because the fault shows only when that panel is opened by the start button.
        using var game = new GameFixture(overlay: new Dictionary<string, string?> { ["Resources/UI/View/PanelFight.json"] = "{ \"name\": 1 }" }).Boot();
        game.Host.Resize(width, height);
        game.Host.StepFrames(2, ScreenGame.Frame);
        game.Host.Click(ScreenGame.Start + "/Menu/StartButton");
        game.Host.RunUntil(() => game.Host.FindNode(ScreenGame.Workstation + "/PanelError(Clone)") is { ActiveInHierarchy: true }, "the error panel");
        game.Host.StepFrames(2, ScreenGame.Frame);

        var faults = LayoutCheck.Faults(game.Host, "error panel");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_tall_window_puts_the_stats_above_the_board_and_the_pad_and_tip_log_below_it_and_a_wide_one_gets_its_layout_back()
    {
        using var game = new ScreenGame(null);
        game.EnterTower();
        // Gives the rectangle at the moment of the call, with y growing upwards, so it has to be
        // asked again after a resize.
        Rect Bounds(string path) => game.Host.World.Ui.ScreenRectOf(game.Find(Level + "/" + path)!);

        game.Host.Resize(720, 1280);
        game.Host.StepFrames(2, ScreenGame.Frame);
        var board = Bounds("Center/Frame");
        Assert.True(Bounds("Up").y >= board.yMax, "the stats stand above the board");
        Assert.All(new[] { "Pad", "Bottom", "UndoButton", "IllustrationsButton" }, path => Assert.True(Bounds(path).yMax <= board.y, path + " lies below the board"));
        Assert.True(Bounds("Pad").x >= Bounds("Bottom").xMax, "the pad stands beside the tip log");
        // At least 648 of the window's 720 units.
        Assert.True(board.width >= 0.9f * 720, "the board takes the window's width");

        game.Host.Resize(1920, 1080);
        game.Host.StepFrames(2, ScreenGame.Frame);
        // The stats' lower edge is 1080 - 56 - 720 = 304, which puts their top at 1024.
        Assert.Equal(new Rect(28, 1080 - 56 - 720, 424, 720), Bounds("Up"));
        // The tip log mirrors the stats, 28 from the right edge at x = 1468; its lower edge at 604
        // plus 420 gives the same top, 1024.
        Assert.Equal(new Rect(1920 - 28 - 424, 540 + 484 - 420, 424, 420), Bounds("Bottom"));
    }
}
