/*
 * Drives the real screens with classic mode on and off and checks which nodes are shown, which
 * texts appear and what is stored. LevelPlay hosts the level for the first tests, while ScreenGame
 * runs the way through start screen, level and panels for the others. The mode lives in
 * ClassicMode, backed by a preference unless it was turned on for one run only. Hidden buttons do
 * not mean dead keys: F5 still opens the save panel in classic mode, whereas V does nothing there.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Screens;

/// <summary>Classic mode: the game as first made, its additions hidden and silent, switched in the settings or for one run.</summary>
public class ClassicModeTests
{
    private const string Settings = ScreenGame.Workstation + "/PanelSettings(Clone)/Bg";
    private const string Lose = ScreenGame.Workstation + "/PanelLose(Clone)/Bg";
    private const string Manual = ScreenGame.Workstation + "/PanelEnemyIllustrations(Clone)/Illustrations";

    /// <summary>
    /// Paths under the level's view of what classic mode hides. A new addition to that screen
    /// belongs here, or its hiding goes unchecked.
    /// </summary>
    private static readonly string[] LevelAdditions =
    [
        "Up/CheckpointName", "UndoButton", "RetryButton", "SaveButton", "LoadButton", "Bottom/Tip/SettingsButton", "Bottom/Tip/HelpButton",
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_screen_draws_and_says_its_additions_only_out_of_classic_mode_and_its_keys_work_in_both(bool classic)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 8, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        using var play = new LevelPlay(tower, () => ClassicMode.Set(classic));
        play.Step(0.1f);

        Assert.All(LevelAdditions, path => Assert.Equal(!classic, Shows(play, LevelPlay.View + "/" + path)));
        Assert.Equal(!classic, Shows(play, LevelPlay.CellPath(6, 8) + "/Damage"));
        // The preview follows the pointer, so it is moved to the middle of the monster's cell and
        // given 0.3 seconds before the preview is read.
        play.Host.World.Input.PointerMove(play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(6, 8))!).center);
        play.Step(0.3f);
        // In classic mode the preview works out nothing at all, so its outcome is checked as well
        // as its hidden label.
        Assert.Equal(classic ? TapOutcome.Nothing : TapOutcome.Walk, Preview(play).Shown.Outcome);
        Assert.Equal(!classic, Shows(play, LevelPlay.View + "/Center/Preview/Label"));
        play.Click("IllustrationsButton");
        play.Host.StepFrames(2, LevelPlay.Frame);
        var row = play.Host.FindNode(Manual + "/ScrollView/Viewport/Content")!.Children[0];
        // The threshold column has a header and a value in each row; both must go, or the columns
        // would no longer match.
        Assert.Equal((!classic, !classic), (Shows(play, Manual + "/Header/Threshold"), row.GetNode("Threshold").ActiveInHierarchy));
        // Compares two truths: the classic hint must be there in classic mode and must not be
        // there out of it.
        Assert.Equal(classic, play.Host.FindNode(Manual + "/Hint")!.GetComponent<Text>()!.text == GameTexts.ManualHintClassic);
        play.Host.PressKey(Key.Escape);
        play.Host.StepFrames(2, LevelPlay.Frame);

        play.Tap(6, 8);
        play.Step(5f);
        var lines = play.Tips.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("对战 <color=purple>[火龙]</color>", lines[0]);
        // The battle's own line is written in both modes; the second line is an addition and is
        // missing in classic mode.
        Assert.Equal(classic ? 1 : 2, lines.Length);

        play.Host.PressKey(Key.F5);
        play.Host.StepFrames(2, LevelPlay.Frame);
        // The save button is hidden in classic mode, but its key opens the panel in both.
        Assert.True(WindowManager.Instance.Get<PanelSave>()?.IsVisible());
    }

    [Fact]
    public void Classic_mode_neither_reddens_nor_warns_of_low_strength_and_V_leaves_the_hidden_numbers_alone()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 1, '@'), (1, 1, 'm'))] };
        // One step takes 11 to 10, the value at which the label's colour and the tips are then
        // looked at.
        tower.Hero.strength = 11;
        using var play = new LevelPlay(tower, () => ClassicMode.Set(true));
        var label = play.Host.FindNode(LevelPlay.View + "/Up/Strength/Text")!.GetComponent<Text>()!;
        // Taken before the step, so that the later comparison shows the step did not recolour the
        // label.
        var normal = label.color;

        play.Press("Right");
        play.Step(0.3f);
        play.Host.PressKey(Key.V);
        play.Step(0.1f);

        Assert.Equal(("10", normal, ""), (play.Label("Up/Strength/Text"), label.color, play.Tips));
        // The default of 1 stands for a preference not written, so V has neither stored a 0 nor
        // announced a change.
        Assert.Equal((1, (string?)null), (Prefs.GetInt(PrefKeys.ShowMapDamage, 1), Notice.CurrentText));
    }

    [Fact]
    public void The_defeat_panel_offers_only_the_original_ways_on_and_the_spent_hero_starts_anew_without_a_notice()
    {
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 1 },
            Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm'))],
        });
        ClassicMode.Set(true);
        game.EnterTower();
        game.Tap(11, 5);
        // The first tap spent the only strength, so this one is the defeat that opens the panel.
        game.Tap(11, 4);
        Assert.True(game.IsOpen<PanelLose>());

        Assert.Equal((false, false, true, true), (game.Shows(Lose + "/UndoButton"), game.Shows(Lose + "/RetryButton"), game.Shows(Lose + "/AgainButton"), game.Shows(Lose + "/BackButton")));
        Assert.Equal(GameTexts.DefeatClassic, game.Label(Lose + "/Message"));
        game.Click(Lose + "/BackButton");
        game.Host.StepFrames(2);
        game.Click(ScreenGame.Start + "/Menu/StartButton");

        // The saved hero has no strength left, yet starting again from the menu says nothing about
        // it.
        Assert.Null(Notice.CurrentText);
    }

    [Fact]
    public void The_settings_row_switches_it_over_the_level_at_once_and_the_start_screen_switches_it_back()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'), (8, 6, 'm'))] });
        game.EnterTower();
        // Out of classic mode entering the level writes the key introduction into the tips, which
        // shows that the test begins with the mode off.
        Assert.Equal(GameTexts.KeyIntro + "\n", game.Label(ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text"));
        game.Click(ScreenGame.Level + "/Bottom/Tip/SettingsButton");
        Assert.Equal("关", game.Label(Settings + "/ClassicMode/Switch/Text"));

        game.Click(Settings + "/ClassicMode/Switch");
        Assert.Equal(("开", 1), (game.Label(Settings + "/ClassicMode/Switch/Text"), Prefs.GetInt(PrefKeys.ClassicMode)));
        game.Click(Settings + "/CloseButton");
        // Closing the panel and redrawing the level take frames, so the checks below wait for two.
        game.Host.StepFrames(2, ScreenGame.Frame);
        Assert.False(game.Shows(ScreenGame.Level + "/UndoButton"));
        // Cells are named by their zero-based index in rows of 11: row 8, column 6 is 7 * 11 + 5 =
        // 82.
        Assert.False(game.Shows($"{ScreenGame.Level}/Center/Middle/{(8 - 1) * 11 + 6 - 1}/Damage"));

        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Host.StepFrames(2, ScreenGame.Frame);
        Assert.False(game.Shows(ScreenGame.Start + "/Heroes/Note"));
        game.Click(ScreenGame.Start + "/SettingsButton");
        game.Click(Settings + "/ClassicMode/Switch");
        Assert.Equal(("关", 0), (game.Label(Settings + "/ClassicMode/Switch/Text"), Prefs.GetInt(PrefKeys.ClassicMode)));
        game.Click(Settings + "/CloseButton");
        game.Host.StepFrames(1, ScreenGame.Frame);
        Assert.True(game.Shows(ScreenGame.Start + "/Heroes/Note"));
        game.EnterTower();
        // A level entered after switching back must show its additions again.
        Assert.True(game.Shows(ScreenGame.Level + "/UndoButton"));
    }

    [Fact]
    public void Classic_mode_for_one_run_leaves_the_preference_and_ends_when_switched_off()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'))] });
        ClassicMode.TurnOnForThisRun(game.Host.World);
        Assert.True(ClassicMode.IsOn);
        // The mode is on although no preference exists, so the next run would not inherit it.
        Assert.False(Prefs.HasKey(PrefKeys.ClassicMode));

        game.Click(ScreenGame.Start + "/SettingsButton");
        Assert.Equal("开", game.Label(Settings + "/ClassicMode/Switch/Text"));
        game.Click(Settings + "/ClassicMode/Switch");

        // The default of -1 tells a stored 0 from a missing key: switching off ends the run's mode
        // and does write the preference.
        Assert.Equal(("关", false, 0), (game.Label(Settings + "/ClassicMode/Switch/Text"), ClassicMode.IsOn, Prefs.GetInt(PrefKeys.ClassicMode, -1)));
    }

    /// <summary>
    /// False for a node that is missing, destroyed, or inactive itself or through a parent. A
    /// mistyped path therefore passes a check that something is hidden.
    /// </summary>
    private static bool Shows(LevelPlay play, string path) => play.Host.FindNode(path) is { ActiveInHierarchy: true, IsAlive: true };

    private static HoverPreview Preview(LevelPlay play) => play.Host.FindNode(LevelPlay.View + "/Center/Preview")!.GetComponent<HoverPreview>()!;
}
