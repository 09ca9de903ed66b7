/*
 * Drives the key binding panel, the key help and the labels on the level through a hosted game,
 * checking that a rebound key acts, is shown and is stored. Rebind does this through the panel by
 * clicking an action's key button and pressing a key, while two tests call KeyRebinding.Bind from
 * the callback given to LevelPlay. Bindings are kept in the preferences as "Key." plus the
 * action's name with the key's number as value, so a test can read prefs.json after a game closes
 * or write it before one starts.
 */
using QOR.Controls;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Controls;

public class KeyRebindingTests
{
    private const string Bindings = ScreenGame.Workstation + "/PanelKeyBindings(Clone)/Bg";
    private const string Help = ScreenGame.Workstation + "/PanelKeys(Clone)/Bg";

    /// <summary>
    /// The hero starts in row 11, column 6. posX is the row, so one step up takes it from 11 to 10.
    /// </summary>
    private static readonly Tower Corridor = new() { Levels = [Tower.Open((11, 6, '@'))] };

    [Fact]
    public void A_key_bound_in_the_settings_undoes_is_named_by_the_labels_and_the_key_help_and_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("qor-keys").FullName;
        // The first game must be disposed before its prefs.json is read and before a second game
        // starts on the same folder.
        using (var game = new ScreenGame(Corridor, folder))
        {
            Rebind(game, "Undo", Key.X);
            Assert.Equal("「撤销」改为 X", game.Label(Bindings + "/Hint"));
            Assert.Equal("X", game.Label(Bindings + "/Rows/Undo/KeyButton/Text"));
        }
        Assert.Contains("\"Key.Undo\":" + (int)Key.X, File.ReadAllText(Path.Combine(folder, "prefs.json")), StringComparison.Ordinal);

        using (var game = new ScreenGame(Corridor, folder))
        {
            game.EnterTower();
            Assert.Equal("撤销 (X)", game.Label(ScreenGame.Level + "/UndoButton/Text"));
            game.Host.PressKey(Key.Up);
            // The walk is over once the mask is gone; reading the position earlier could still
            // give the old row.
            game.Host.RunUntil(() => !game.Shows(ScreenGame.Level + "/Mask"), "the step", 500, ScreenGame.Frame);
            Assert.Equal(10, game.Hero.posX);
            // Z undoes by default. After the change it must do nothing, so the hero stays in row
            // 10 until X takes him back to 11.
            game.Host.PressKey(Key.Z);
            game.Step(0.3f);
            Assert.Equal(10, game.Hero.posX);
            game.Host.PressKey(Key.X);
            game.Step(0.3f);
            Assert.Equal(11, game.Hero.posX);

            game.Host.PressKey(Key.F1);
            Assert.Contains("<color=#F2C14E>X</color>　撤销上一步", game.Label(Help + "/Keys"), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_key_in_use_is_refused_naming_its_action_Esc_stops_waiting_and_the_defaults_come_back()
    {
        using var game = new ScreenGame(null);
        // W already walks up, so the panel refuses it, names that action in the hint and stores
        // nothing for Undo.
        Rebind(game, "Undo", Key.W);
        Assert.Equal("W 已用于「向上走」，换一个按键吧", game.Label(Bindings + "/Hint"));
        Assert.False(Prefs.HasKey("Key.Undo"));

        game.Click(Bindings + "/Rows/Save/KeyButton");
        game.Host.PressKey(Key.Escape);
        Assert.True(game.IsOpen<PanelKeyBindings>(), "Esc stops the wait, not the panel");
        Assert.Equal("F5", game.Label(Bindings + "/Rows/Save/KeyButton/Text"));

        // The panel is still open from the first Rebind, so these calls skip the clicks that lead
        // to it from the start screen.
        Rebind(game, "Manual", Key.I, open: false);
        Rebind(game, "Save", Key.K, open: false);
        Assert.Equal(("K", "I"), (game.Label(Bindings + "/Rows/Save/KeyButton/Text"), game.Label(Bindings + "/Rows/Manual/KeyButton/Text")));
        game.Click(Bindings + "/ResetButton");
        // Manual has no key by default, so a reset shows it as having none, while Save returns to
        // F5. The reset leaves no stored entry for either action.
        Assert.Equal(("F5", "（无）"), (game.Label(Bindings + "/Rows/Save/KeyButton/Text"), game.Label(Bindings + "/Rows/Manual/KeyButton/Text")));
        Assert.False(Prefs.HasKey("Key.Save") || Prefs.HasKey("Key.Manual"));
    }

    [Fact]
    public void A_label_too_small_for_the_player_s_key_names_none()
    {
        // Bind returns null when it accepts a key, so the binding itself succeeds here and only
        // the label leaves the key out.
        using var play = new LevelPlay(Corridor, () => Assert.Null(KeyRebinding.Bind(GameAction.Undo, Key.PageDown)));
        Assert.Equal("撤销", play.Label("UndoButton/Text"));
    }

    [Fact]
    public void A_key_of_its_own_opens_the_manual_on_the_level()
    {
        using var play = new LevelPlay(Corridor, () => Assert.Null(KeyRebinding.Bind(GameAction.Manual, Key.I)));
        play.Host.PressKey(Key.I);
        play.Step(0.1f);
        Assert.True(WindowManager.Instance.Get<PanelEnemyIllustrations>()?.IsVisible());
    }

    [Fact]
    public void Stored_keys_that_are_no_key_or_taken_twice_fall_back_to_the_defaults_of_those_actions_with_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("qor-keys").FullName;
        // Five entries are unusable: 9999 is no key, W already walks up, PadA is a gamepad button,
        // and Help and Settings both claim K, so both lose it. Only X for Undo is valid and must
        // survive.
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            $"{{\"Key.Save\":9999,\"Key.Load\":{(int)Key.W},\"Key.Mute\":{(int)Key.PadA},\"Key.Undo\":{(int)Key.X},\"Key.Help\":{(int)Key.K},\"Key.Settings\":{(int)Key.K}}}");
        using var game = new ScreenGame(Corridor, folder);
        game.EnterTower();

        Assert.Equal("读档 (F9)", game.Label(ScreenGame.Level + "/LoadButton/Text"));
        game.Host.PressKey(Key.F1);
        var keys = game.Label(Help + "/Keys");
        Assert.Contains("<color=#F2C14E>F5</color>　存档", keys, StringComparison.Ordinal);
        Assert.Contains("<color=#F2C14E>F9</color>　读档", keys, StringComparison.Ordinal);
        Assert.Contains("<color=#F2C14E>X</color>　撤销上一步", keys, StringComparison.Ordinal);
        Assert.Contains("<color=#F2C14E>M</color>　静音", game.Label(Help + "/Everywhere"), StringComparison.Ordinal);
        Assert.Contains("<color=#F2C14E>F1</color>　按键说明", game.Label(Help + "/Everywhere"), StringComparison.Ordinal);
        var lines = game.Host.Log.Lines.Where(l => l.Contains("default keys", StringComparison.Ordinal)).ToList();
        // One log line covers the whole fallback, naming the five reset actions and leaving out
        // Undo, whose key was kept.
        Assert.Single(lines);
        Assert.All(["Save", "Load", "Mute", "Help", "Settings"], action => Assert.Contains(action, lines[0], StringComparison.Ordinal));
        Assert.DoesNotContain("Undo", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Sizes), MemberType = typeof(WindowShapeTests))]
    public void The_key_binding_panel_and_the_key_help_with_a_gamepad_read_well(int width, int height)
    {
        using var game = new ScreenGame(Corridor);
        game.Host.Resize(width, height);
        Rebind(game, "Manual", Key.I);
        game.Click(Bindings + "/Rows/PressFocused/KeyButton");
        game.Host.StepFrames(3, ScreenGame.Frame);
        // Faults from both screens go into one list, so a failure message shows the two together
        // for that window size.
        var faults = LayoutCheck.Faults(game.Host, "key binding panel waiting for a key").ToList();
        // Three presses are needed: the first stops the wait for a key, the second closes the
        // binding panel and the third closes the settings.
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Escape);
        Assert.False(game.IsOpen<PanelSettings>());
        game.EnterTower();
        game.Host.Input.GamepadConnection(true);
        game.Host.PressKey(Key.F1);
        game.Host.StepFrames(3, ScreenGame.Frame);
        faults.AddRange(LayoutCheck.Faults(game.Host, "key help with a gamepad"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Opens the key binding panel from the start screen's settings (unless open), clicks the action's keys, presses the key.
    private static void Rebind(ScreenGame game, string action, Key key, bool open = true)
    {
        if (open)
        {
            game.Click(ScreenGame.Start + "/SettingsButton");
            game.Click(ScreenGame.Workstation + "/PanelSettings(Clone)/Bg/KeysButton");
        }
        game.Click($"{Bindings}/Rows/{action}/KeyButton");
        // The ellipsis shows that the button is waiting. Checking it before the press makes a
        // click that missed fail here and not later as a wrong binding.
        Assert.Equal("…", game.Label($"{Bindings}/Rows/{action}/KeyButton/Text"));
        game.Host.PressKey(key);
    }
}
