/*
 * Brings the hero to defeat by taking his last strength and asking for one more step, then checks
 * each way on from the defeat panel: again, back, Esc and undo. Some tests build a small tower
 * with a weak hero; those about the interstitial drain the hero with SubStrength instead. Results
 * are read from the saved files and preferences as well as from the screen, since the panel must
 * not alter a run it merely leaves. While the interstitial covers the panel, keys stop at the
 * cover.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class DefeatTests
{
    private const string Lose = ScreenGame.Workstation + "/PanelLose(Clone)";
    /// <summary>
    /// The cover's path starts at a root of its own, outside the workstation that holds the game's
    /// windows.
    /// </summary>
    private const string Cover = "AdOverlay/Interstitial";

    /// <summary>A hero with one step of strength on level 2, walked out of it by one cell and then refused the next.</summary>
    private static ScreenGame Defeated()
    {
        var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 1 },
            Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm')), Tower.Open((11, 6, 'u'), (1, 1, 'y'))],
        });
        // Must be set before the tower is entered, because it decides which level opens.
        Prefs.SetInt("CurrentCheckpoint", 2);
        game.EnterTower();
        // Spends the one strength; the tap after it finds none and opens the panel, which the
        // assertion confirms for the tests that build on this.
        game.Tap(11, 5);
        game.Tap(11, 4);
        Assert.True(game.IsOpen<PanelLose>());
        return game;
    }

    [Fact]
    public void Again_plays_level_1_with_the_starting_hero_on_the_same_level_screen()
    {
        using var game = Defeated();
        // Keeps the key introduction out of the tips, so that they can be expected empty below.
        ClassicMode.Set(true);
        var level = WindowManager.Instance.Get<PanelFight>()!;
        // Drops the lines of the setup, so that the log check at the end sees only what the button
        // caused.
        game.Host.Log.Clear();

        game.Click(Lose + "/Bg/AgainButton");
        game.Host.StepFrames(2);

        Assert.False(game.IsOpen<PanelLose>());
        // The level's window is reused, not closed and opened anew, so whatever it holds from the
        // defeated run must be reset.
        Assert.Same(level, WindowManager.Instance.Get<PanelFight>());
        Assert.Equal(1, Prefs.GetInt("CurrentCheckpoint", 0));
        Assert.Equal(("第1关", "测试层1"), (game.Label(ScreenGame.Level + "/Up/CheckpointID"), game.Label(ScreenGame.Level + "/Up/CheckpointName")));
        Assert.Equal("1", game.Label(ScreenGame.Level + "/Up/Strength/Text"));
        // The saved hero is back to the one strength he started with, at the start cell of level
        // 1, not where he fell.
        Assert.Equal((1, 11, 6), (game.SavedHero().strength, game.SavedHero().posX, game.SavedHero().posY));
        Assert.Equal("", game.Label(ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text"));
        Assert.DoesNotContain("编辑器：重置游戏", game.Host.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_or_Esc_leaves_the_run_as_saved_and_shows_the_start_screen(bool byKey)
    {
        using var game = Defeated();
        // Both files are read whole after the defeat; comparing bytes later catches any change,
        // even in a field this test does not know.
        var hero = File.ReadAllBytes(game.DataPath("UserInfo.json"));
        var levels = File.ReadAllBytes(game.DataPath("CheckpointInfo.json"));

        if (byKey) game.Host.PressKey(Key.Escape);
        else game.Click(Lose + "/Bg/BackButton");
        game.Host.StepFrames(2);

        Assert.False(game.IsOpen<PanelLose>());
        // The window object is still registered, but its node tree is gone.
        Assert.Null(WindowManager.Instance.Get<PanelFight>()!.GetRoot());
        Assert.True(game.Shows(ScreenGame.Start));
        Assert.Equal(2, Prefs.GetInt("CurrentCheckpoint", 0));
        Assert.Equal(hero, File.ReadAllBytes(game.DataPath("UserInfo.json")));
        Assert.Equal(levels, File.ReadAllBytes(game.DataPath("CheckpointInfo.json")));
    }

    /// <summary>
    /// A hero with two steps of strength at (5, 1) is defeated on (5, 3): by a tap that walks four cells, or by a tap
    /// one cell on after walking there. The panel's button is pressed the moment the panel opens.
    /// </summary>
    [Theory]
    [InlineData(true, "BackButton")]
    [InlineData(false, "BackButton")]
    [InlineData(true, "AgainButton")]
    [InlineData(false, "AgainButton")]
    public void A_defeat_in_the_middle_of_a_walk_ends_the_walk_and_the_panel_acts_as_after_one_step(bool midWalk, string button)
    {
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 2 },
            Levels = [Tower.Open((5, 1, '@'))],
        });
        ClassicMode.Set(true);
        game.EnterTower();
        if (!midWalk) game.Tap(5, 3);

        // Buttons are zero-based indexes in rows of 11, so row 5 starts at 44. Offset 5 is (5, 6),
        // too far for two strength; offset 3 is (5, 4), one cell past where the hero already
        // stands.
        game.Click($"{ScreenGame.Level}/Center/Middle/{4 * 11 + (midWalk ? 5 : 3)}/Button");
        // Stops on the very frame the panel opens, so the button is pressed before a walk still
        // running has had time to wind down. The limit of 100 frames keeps a failure from hanging.
        for (var i = 0; i < 100 && !game.IsOpen<PanelLose>(); i++) game.Host.Step(ScreenGame.Frame);
        var defeated = File.ReadAllBytes(game.DataPath("UserInfo.json"));
        Assert.Equal((0, 5, 3), (game.SavedHero().strength, game.SavedHero().posX, game.SavedHero().posY));
        game.Click(Lose + "/Bg/" + button);
        // Long enough for a leftover step of the walk to show itself, by moving the hero or
        // opening the panel again.
        game.Step(1.5f);

        Assert.False(game.IsOpen<PanelLose>());
        // A walk that went on after the defeat would log the panel a second time.
        Assert.Single(game.Host.Log.Lines, l => l == "编辑器：显示失败面板");
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception:", StringComparison.Ordinal));
        if (button == "BackButton")
        {
            Assert.True(game.Shows(ScreenGame.Start));
            Assert.Equal(defeated, File.ReadAllBytes(game.DataPath("UserInfo.json")));
            return;
        }
        var level = FightContorl.Instance;
        // A mask left up from the walk would keep the restarted level covered.
        Assert.False(game.Shows(ScreenGame.Level + "/Mask"));
        Assert.Equal(((5, 1), 2, "2"), ((level.userPoint.x, level.userPoint.y), game.SavedHero().strength, game.Label(ScreenGame.Level + "/Up/Strength/Text")));
    }

    [Fact]
    public void The_first_Esc_closes_the_interstitial_over_the_defeat_panel_and_only_the_next_reaches_the_panel()
    {
        using var game = new ScreenGame(null);
        game.EnterTower("AgainButton");
        // Takes all the strength without a walk, so the next tap is a defeat whatever hero the
        // game started with.
        UserInfo.Instance.SubStrength(game.Hero.strength);
        game.Tap(10, 6);
        for (var i = 0; i < 200 && !game.Shows(Cover); i++) game.Host.Step(ScreenGame.Frame);
        // The loop above may also end by running out of frames, so the cover is checked before Esc
        // is sent.
        Assert.True(game.Shows(Cover));

        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        // One press must close one thing: if it reached the panel too, the player would land on
        // the start screen.
        Assert.True(game.IsOpen<PanelLose>());
        Assert.False(game.Shows(Cover));

        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.IsOpen<PanelLose>());
        Assert.True(game.Shows(ScreenGame.Start));
    }

    /// <summary>
    /// The hero steps once and is defeated stepping back. Under the cover a key does nothing; Esc closes the cover, and
    /// then the key does what it does on the panel: an undo key takes the step back, Enter (none of its keys) nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.Z, true)]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.Enter, false)]
    public void A_key_under_the_interstitial_does_nothing_and_after_Esc_closes_it_reaches_the_defeat_panel(Key key, bool undoes)
    {
        using var game = new ScreenGame(null);
        game.EnterTower("AgainButton");
        // This step is made before the strength is drained, so that there is a move for undo to
        // take back.
        game.Tap(10, 6);
        UserInfo.Instance.SubStrength(game.Hero.strength);
        game.Tap(11, 6);
        game.Host.RunUntil(() => game.Shows(Cover), "the interstitial", 200, ScreenGame.Frame);

        game.Host.PressKey(key);
        game.Host.StepFrames(2);
        Assert.True(game.Shows(Cover));
        Assert.True(game.IsOpen<PanelLose>());

        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.Shows(Cover));
        Assert.True(game.IsOpen<PanelLose>());

        game.Host.PressKey(key);
        game.Host.StepFrames(2);
        Assert.Equal(!undoes, game.IsOpen<PanelLose>());
        if (undoes) Assert.Equal(GameTexts.Undone, Notice.CurrentText);
        // The defeated step was never made, so the hero stands on (10, 6); undo returns him to
        // (11, 6), where he was before his one real step.
        Assert.Equal(undoes ? (11, 6) : (10, 6), (FightContorl.Instance.userPoint.x, FightContorl.Instance.userPoint.y));
    }
}
