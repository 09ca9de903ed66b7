/*
 * Checks that the key help describes the window it was opened over, by reading the title and key
 * list of PanelKeys. It is opened with F1 or the level screen's button, over the start screen, the
 * level and a battle. The last test covers the one-time key hint in the level's message area.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class KeyHelpTests
{
    private const string Help = ScreenGame.Workstation + "/PanelKeys(Clone)/Bg";
    private const string Tips = ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text";

    /// <summary>
    /// The monster stands directly above the hero, so a single Up starts a battle.
    /// </summary>
    private static Tower Duel() => new() { Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm'))] };

    [Fact]
    public void F1_lists_the_keys_of_the_window_on_top_then_those_of_every_screen_and_closes_again()
    {
        using var game = new ScreenGame(Duel());
        game.Host.PressKey(Key.F1);
        Assert.Equal("按键说明 · 主页", game.Label(Help + "/Title"));
        game.Host.PressKey(Key.F1);
        Assert.False(game.IsOpen<PanelKeys>());

        game.EnterTower();
        game.Host.PressKey(Key.F1);

        Assert.Equal("按键说明 · 关卡", game.Label(Help + "/Title"));
        var keys = game.Label(Help + "/Keys");
        // The closing colour tag ties the V to a highlighted key name; a bare "V" could match
        // elsewhere in the text.
        Assert.All(["W A S D", "Ctrl+Z", "V</color>", "F5", "F9", "Esc"], k => Assert.Contains(k, keys, StringComparison.Ordinal));
        Assert.Contains("F11", game.Label(Help + "/Everywhere"), StringComparison.Ordinal);
        // The help keeps the arrow key to itself: the hero stays on (11, 6).
        game.Host.PressKey(Key.Left);
        Assert.Equal(new QOR.Tool.Point(11, 6), QOR.Manager.FightContorl.Instance.userPoint);
        // Esc closes only the help on top, and the level below stays open.
        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.IsOpen<PanelKeys>());
        Assert.True(game.IsOpen<PanelFight>());
    }

    [Fact]
    public void The_help_button_of_the_level_screen_and_F1_in_a_battle_speak_of_that_screen()
    {
        using var game = new ScreenGame(Duel());
        game.EnterTower();
        game.Click(ScreenGame.Level + "/Bottom/Tip/HelpButton");
        Assert.Equal("按键说明 · 关卡", game.Label(Help + "/Title"));
        game.Click(Help + "/CloseButton");

        game.Host.PressKey(Key.Up);
        game.Host.PressKey(Key.F1);

        Assert.Equal("按键说明 · 战斗", game.Label(Help + "/Title"));
        Assert.Contains("空格", game.Label(Help + "/Keys"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_runs_first_level_names_the_keys_once_and_a_continued_run_does_not_again()
    {
        using var game = new ScreenGame(Duel());
        game.EnterTower("AgainButton");
        // Compared whole, so a repeated hint or any other message would fail here.
        Assert.Equal(GameTexts.KeyIntro + "\n", game.Label(Tips));

        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Host.StepFrames(2);
        game.EnterTower();

        Assert.DoesNotContain(GameTexts.KeyIntro, game.Label(Tips), StringComparison.Ordinal);
    }
}
