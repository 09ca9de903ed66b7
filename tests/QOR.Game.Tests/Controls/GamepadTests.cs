/*
 * Plays the game with pad keys alone, sent through the host's input after GamepadConnection has
 * announced a pad. PadTo moves the focus to a button, Walk turns a tap of the solver's route into
 * single d-pad steps, and Press gives each key 0.1 s to take effect. The other tests cover held
 * directions, a pad that disconnects, and the windows and help texts tied to the buttons.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Climb;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.Rules;
using QOR.View;

namespace QOR.Game.Tests.Controls;

/// <summary>A gamepad, fed as the desktop host feeds it: its buttons through the engine's input driver.</summary>
public class GamepadTests
{
    private const string Help = ScreenGame.Workstation + "/PanelKeys(Clone)/Bg";

    [Fact]
    public void The_pad_alone_climbs_the_first_level_to_the_hero_the_solver_expects_on_the_second()
    {
        var route = ClimbRoute.Load();
        using var game = new ScreenGame(null);
        game.Host.Input.GamepadConnection(true);
        PadTo(game, "AgainButton");
        Press(game, Key.PadA);
        game.Host.RunUntil(() => game.Shows(ScreenGame.Level), "the level screen", 500, ScreenGame.Frame);
        game.Step(0.3f);

        foreach (var tap in route.levels[0].taps) Walk(game, tap.cell);

        Assert.Equal(2, Prefs.GetInt("CurrentCheckpoint", 1));
        // The route's second entry holds the hero expected on arriving at level 2, which is where
        // the first level's taps must have led.
        var (hero, expected) = (game.Hero, route.levels[1].arrival);
        Assert.Equal((expected.hp, expected.attack, expected.defend, expected.money, expected.yellowKey, expected.posX, expected.posY),
            (hero.hp, hero.attack, hero.defend, hero.money, hero.yellowKey, hero.posX, hero.posY));
    }

    [Fact]
    public void Held_the_stick_s_direction_repeats_and_a_pad_that_goes_stops_the_walk_and_is_said()
    {
        var tower = new Tower { Levels = [Tower.Open((11, 6, '@'))] };
        using var play = new LevelPlay(tower);
        play.Host.Input.GamepadConnection(true);
        play.Step(0.1f);
        Assert.Contains("手柄已连接", NoticeText(play.Host));

        // Pressed and not released, so the steps that follow come from the repeat. Rows count down
        // towards the top: from row 11, reaching row 8 takes three steps.
        play.Host.Input.KeyDown(Key.PadUp);
        play.Step(1.2f);
        var walked = play.At;
        Assert.True(walked.Item1 <= 8, $"held, the pad walks on: at {walked}");
        // The direction is still down when the pad goes, so only the disconnection can end the
        // walk.
        play.Host.Input.GamepadConnection(false);
        play.Step(1f);
        // One more row is allowed, for a step already under way at that moment.
        Assert.True(Math.Abs(play.At.Item1 - walked.Item1) <= 1, $"a pad that went walks no further: {walked} then {play.At}");
        Assert.Contains("手柄已断开", NoticeText(play.Host));
    }

    [Fact]
    public void The_pad_s_buttons_open_the_manual_settings_and_saves_B_goes_back_and_the_key_help_names_them_while_connected()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm'))] });
        game.EnterTower();
        game.Host.PressKey(Key.F1);
        Assert.DoesNotContain("手柄", game.Label(Help + "/Keys"), StringComparison.Ordinal);
        game.Host.PressKey(Key.F1);

        game.Host.Input.GamepadConnection(true);
        game.Host.PressKey(Key.F1);
        var keys = game.Label(Help + "/Keys");
        Assert.Contains("十字键 / 左摇杆", keys, StringComparison.Ordinal);
        Assert.Contains("手柄X", keys, StringComparison.Ordinal);
        Assert.Contains("手柄Y 手柄Start", keys, StringComparison.Ordinal);
        Press(game, Key.PadB);
        Assert.False(game.IsOpen<PanelKeys>());

        // Each window is paired with its own check, called once after the button opens it and
        // again after B, so every round starts from the bare level screen.
        foreach (var (button, window) in new (Key, Func<bool>)[]
        {
            (Key.PadY, game.IsOpen<PanelEnemyIllustrations>), (Key.PadStart, game.IsOpen<PanelSettings>),
            (Key.PadLeftShoulder, game.IsOpen<PanelSave>), (Key.PadRightShoulder, game.IsOpen<PanelLoad>),
        })
        {
            Press(game, button);
            Assert.True(window(), $"{button} opens its window");
            Press(game, Key.PadB);
            Assert.False(window(), $"B closes what {button} opened");
        }
        Assert.True(game.Shows(ScreenGame.Level));
    }

    // Steps the pad's d-pad along the game's own route to the cell, as a tap walks, finishing each step and battle.
    private static void Walk(ScreenGame game, int target)
    {
        // Read anew for each tap, because earlier steps have changed the hero and the cells that
        // are open.
        var state = PlayState.Read(game.Hero, UserInfo.Instance.checkpointData!.checkpointList.data, Prefs.GetInt("CurrentCheckpoint", 1), 0);
        var from = state.Cell;
        foreach (var cell in Routes.Route(state.OpenCells, from, target) ?? throw new InvalidOperationException($"no route to {target}"))
        {
            Press(game, Direction(from, cell));
            // A is pressed until the battle window is gone; the cap keeps a battle that does not
            // close from looping forever.
            for (var i = 0; i < 3000 && game.IsOpen<Fight>(); i++) Press(game, Key.PadA);
            // The mask is up while a step runs, and the next direction is pressed only once it has
            // gone.
            game.Host.RunUntil(() => !game.Shows(ScreenGame.Level + "/Mask"), "the step to end", 2000, ScreenGame.Frame);
            from = cell;
        }
    }

    /// <summary>
    /// Cells are numbered row by row, so with a side of 11 going from 115 to 104 is -11, PadUp, and
    /// from 115 to 116 is 1, PadRight. Any other difference also gives PadRight, so the two cells
    /// must be neighbours.
    /// </summary>
    private static Key Direction(int from, int to) => (to - from) switch
    {
        -LevelGrid.Side => Key.PadUp,
        LevelGrid.Side => Key.PadDown,
        -1 => Key.PadLeft,
        _ => Key.PadRight,
    };

    // Moves the focus with the d-pad's Back button (the pad's Tab) until it is on the button of that name.
    private static void PadTo(ScreenGame game, string button)
    {
        // Stops after 30 presses if the focus never gets there; the check after the loop then
        // names the button it rests on.
        for (var i = 0; i < 30 && KeyboardFocus.Focused?.Node.name != button; i++) Press(game, Key.PadBack);
        Assert.Equal(button, KeyboardFocus.Focused?.Node.name);
    }

    private static void Press(ScreenGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Step(0.1f);
    }

    /// <summary>
    /// Joins the texts of all notices, since more than one may be up; callers look for a part of
    /// the result.
    /// </summary>
    private static string NoticeText(HeadlessHost host) =>
        string.Join("|", host.FindNode("UIRoot(Clone)/Noticestation")!.GetComponentsInChildren<Text>().Select(t => t.text));
}
