/*
 * Checks how the keyboard moves a focus ring over the buttons of the start screen, panels, the
 * level and the editor. Each test presses keys through the host, then reads the static
 * KeyboardFocus.Focused and the ring's node to see where the focus went. On the start screen the
 * ring is hidden and Focused is null until Tab is pressed, and again after a mouse click. Whether
 * the ring is shown also decides what Enter does: it presses the focused button, or keeps the
 * panel's own meaning.
 */
using Kiv.Util;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Controls;

public class KeyboardFocusTests
{
    private const string Ring = "UIRoot(Clone)/FocusRing";

    [Fact]
    public void Tab_shows_the_ring_on_the_first_button_moves_it_in_reading_order_and_Enter_presses_it_a_click_hides_it()
    {
        using var game = new ScreenGame(null);
        Assert.False(game.Shows(Ring));
        Assert.Null(KeyboardFocus.Focused);

        game.Host.PressKey(Key.Tab);
        Assert.True(game.Shows(Ring));
        var first = KeyboardFocus.Focused!;
        // FocusStops.Of gives the expected reading order, so the test compares against its first
        // two entries and needs no button names.
        var stops = FocusStops.Of(game.Find(ScreenGame.Start)!);
        Assert.Same(stops[0], first);
        game.Host.PressKey(Key.Tab);
        Assert.Same(stops[1], KeyboardFocus.Focused);
        // Shift goes down and up separately so that it is held during the Tab press, which then
        // moves backwards. Without the KeyUp the later Tabs would go backwards too.
        game.Host.World.Input.KeyDown(Key.Shift);
        game.Host.PressKey(Key.Tab);
        game.Host.World.Input.KeyUp(Key.Shift);
        Assert.Same(first, KeyboardFocus.Focused);
        AssertRingAround(game, first);

        while (KeyboardFocus.Focused!.Node.name != "SettingsButton") game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Enter);
        Assert.True(game.IsOpen<PanelSettings>());
        game.Host.StepFrames(2, ScreenGame.Frame);
        Assert.True(game.Shows(Ring), "the ring stays on as the keyboard goes on, on the new window's first button");
        Assert.Equal(FocusStops.Of(game.Find(ScreenGame.Workstation + "/PanelSettings(Clone)")!)[0].Node.Path, KeyboardFocus.Focused!.Node.Path);
        game.Host.PressKey(Key.Escape);
        game.Step(0.1f);
        // Closing the settings returns the focus to the button that opened them.
        Assert.Equal("SettingsButton", KeyboardFocus.Focused!.Node.name);

        game.Click(ScreenGame.Start + "/HelpButton");
        Assert.False(game.Shows(Ring));
        Assert.Null(KeyboardFocus.Focused);
    }

    [Fact]
    public void Arrows_move_the_focus_across_a_panel_and_Enter_presses_the_focused_button_not_the_panel_s_own()
    {
        using var game = new ScreenGame(null);
        var agreed = false;
        PanelConfirm.Ask("？", () => agreed = true);
        game.Host.StepFrames(2, ScreenGame.Frame);

        // The first arrow only brings the focus onto OkButton, the second moves it to
        // CancelButton, and the third finds nothing further right and stays there, with no wrap to
        // the start.
        game.Host.PressKey(Key.Right);
        Assert.Equal("OkButton", KeyboardFocus.Focused!.Node.name);
        game.Host.PressKey(Key.Right);
        Assert.Equal("CancelButton", KeyboardFocus.Focused!.Node.name);
        game.Host.PressKey(Key.Right);
        Assert.Equal("CancelButton", KeyboardFocus.Focused!.Node.name);
        game.Host.PressKey(Key.Enter);

        // Enter pressed CancelButton, so the panel closes without running the callback. Had Enter
        // kept the panel's own meaning, agreed would be true, as the next test shows.
        Assert.False(game.IsOpen<PanelConfirm>());
        Assert.False(agreed);
    }

    [Fact]
    public void Enter_keeps_its_own_meaning_while_the_ring_is_hidden()
    {
        using var game = new ScreenGame(null);
        var agreed = false;
        PanelConfirm.Ask("？", () => agreed = true);
        game.Host.StepFrames(2, ScreenGame.Frame);
        game.Host.PressKey(Key.Enter);
        Assert.True(agreed);
    }

    [Fact]
    public void On_the_level_the_arrows_step_the_hero_and_Tab_reaches_the_screen_s_buttons_but_not_the_map_or_the_pad()
    {
        var tower = new Tower { Levels = [Tower.Open((11, 6, '@'))] };
        using var play = new LevelPlay(tower);
        play.Host.PressKey(Key.Up);
        play.FinishWalk();
        Assert.Equal((10, 6), play.At);
        Assert.Null(play.Host.FindNode(Ring));

        var seen = new HashSet<string>();
        // The set keeps each path once, so it does not matter if twenty Tabs visit the same button
        // again.
        for (var i = 0; i < 20; i++)
        {
            play.Host.PressKey(Key.Tab);
            seen.Add(NodePath(KeyboardFocus.Focused!.Node));
        }
        Assert.Contains(seen, path => path.EndsWith("/SaveButton", StringComparison.Ordinal));
        Assert.DoesNotContain(seen, path => path.Contains("/Center/", StringComparison.Ordinal) || path.Contains("/Pad/", StringComparison.Ordinal));

        var focused = KeyboardFocus.Focused;
        // On the level the arrows belong to the hero even while a button has the focus: he walks
        // from row 10 to 9 and the focus stays put.
        play.Host.PressKey(Key.Up);
        play.FinishWalk();
        Assert.Equal((9, 6), play.At);
        Assert.Same(focused, KeyboardFocus.Focused);
    }

    [Fact]
    public void Every_window_takes_the_focus_on_its_own_buttons_and_Enter_on_the_close_button_closes_it()
    {
        using var game = new ScreenGame(null);
        GcFacade.UseProxy(new GcDesktop(TimeProvider.System, "小明", _ => null));
        // Each pair is a button's path below the start screen and the window it opens. Every round
        // must close its window, as the next round clicks the start screen again.
        foreach (var (button, window) in new[] { ("Menu/RankButton", "PanelRank"), ("Menu/PrivacyButton", "PanelPrivacy"), ("HelpButton", "PanelKeys") })
        {
            game.Click(ScreenGame.Start + "/" + button);
            game.Step(0.1f);
            var view = game.Find($"{ScreenGame.Workstation}/{window}(Clone)")!;
            game.Host.PressKey(Key.Tab);
            Assert.True(KeyboardFocus.Focused!.Node.IsDescendantOf(view), $"{window}: the focus is on {KeyboardFocus.Focused.Node.name}");
            while (KeyboardFocus.Focused!.Node.name != "CloseButton") game.Host.PressKey(Key.Tab);
            game.Host.PressKey(Key.Enter);
            game.Step(0.1f);
            Assert.False(game.Shows($"{ScreenGame.Workstation}/{window}(Clone)"), $"{window} closes on Enter");
        }
    }

    [Fact]
    public void The_editor_s_buttons_take_the_focus_and_Enter_too()
    {
        using var editor = new Editor.EditorScene();
        // The limit of 300 presses makes an unreachable button fail at the asserts below, where an
        // open loop would hang. Focused may be null before the first Tab, hence the null check.
        for (var i = 0; i < 300 && KeyboardFocus.Focused?.Node.name != "NextLevel"; i++) editor.Host.PressKey(Key.Tab);
        editor.Host.PressKey(Key.Enter);
        editor.Host.StepFrames(2);
        Assert.Equal(2, editor.Map.LevelID);
        Assert.True(editor.Host.FindNode("Editor/FocusRing")!.ActiveSelf);
    }

    // The ring stands just outside the button on every side.
    private static void AssertRingAround(ScreenGame game, Button button)
    {
        var ring = RectLayout.ScreenBounds(game.Find(Ring)!);
        var inside = RectLayout.ScreenBounds(button.Node);
        // The ring must pass the button on all four sides, yet be less than 40 wider in total: a
        // ring 5 outside on the left and right adds 10 and passes.
        Assert.True(ring.x < inside.x && ring.y < inside.y && ring.xMax > inside.xMax && ring.yMax > inside.yMax, $"{ring} around {inside}");
        Assert.True(ring.width - inside.width < 40, $"{ring} close to {inside}");
    }

    /// <summary>
    /// Builds the path from the root down by recursion, so a button directly under Bg ends in
    /// "/Bg/" and its own name.
    /// </summary>
    private static string NodePath(Node node) => node.Parent == null ? node.name : NodePath(node.Parent) + "/" + node.name;
}
