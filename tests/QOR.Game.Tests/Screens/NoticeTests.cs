/*
 * Checks where a notice is placed and how long it stays. The placement tests put a notice over one
 * window after another and compare its screen rectangle with those of the buttons and hero numbers
 * that must stay visible, in three window shapes. The timing tests use the fade length from Notice
 * itself, so they follow a change of that constant. Hidden does the comparing and also makes sure
 * the expected window really is on top.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class NoticeTests
{
    private const string Level = ScreenGame.Level;

    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 800, 600 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_notice_hides_no_button_of_the_window_on_top_and_no_hero_number(int width, int height)
    {
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 628, attack = 20, defend = 5, strength = 100, money = 40 },
            Levels = [Tower.Open((11, 6, '@'), (11, 5, '$'), (10, 6, 't'))],
        });
        game.Host.Resize(width, height);
        game.EnterTower();
        // Faults of all windows are gathered and reported together at the end, so one failure does
        // not conceal the others.
        var faults = new List<string>();
        void Look(string window)
        {
            Notice.Show("存档已读取");
            // The notice is placed during these frames; its rectangle is read only afterwards.
            game.Host.StepFrames(2, ScreenGame.Frame);
            faults.AddRange(Hidden(game, window));
        }

        Look("PanelFight(Clone)");
        game.Tap(11, 5);
        Look("PanelStore(Clone)");
        game.Click(ScreenGame.Workstation + "/PanelStore(Clone)/Bg/BackButton");
        // Index 9 * 11 + 5 is row 10, column 6, the monster's cell.
        game.Click($"{Level}/Center/Middle/{9 * 11 + 5}/Button");
        // The battle opens after the click, not with it, and has to be caught while it is still
        // running.
        game.Host.RunUntil(() => game.IsOpen<Fight>(), "the battle");
        Look("Fight(Clone)");
        // The battle must be over before the next windows open, or it could still be the one on
        // top.
        game.Host.RunUntil(() => !game.IsOpen<Fight>(), "the battle's end", 2000, ScreenGame.Frame);
        foreach (var (open, window) in new (Action, string)[]
        {
            (() => game.Click(Level + "/IllustrationsButton"), "PanelEnemyIllustrations(Clone)"),
            (() => game.Host.PressKey(Key.F5), "PanelSave(Clone)"),
        })
        {
            open();
            game.Host.StepFrames(3, ScreenGame.Frame);
            Look(window);
            game.Host.PressKey(Key.Escape);
            game.Host.StepFrames(3, ScreenGame.Frame);
        }
        // Opened directly, since a real defeat would need the hero's strength to be gone.
        WindowManager.Instance.Open<PanelLose>(false);
        Look("PanelLose(Clone)");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Over_a_window_with_no_free_place_a_notice_still_leaves_its_close_button_in_sight(int width, int height)
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'))] });
        game.Host.Resize(width, height);
        game.EnterTower();
        game.Host.PressKey(Key.F9);
        game.Host.StepFrames(3, ScreenGame.Frame);
        // Shown only after the load panel has had its frames, so the notice meets a window already
        // laid out.
        Notice.Show("存档 1 是空的");
        game.Host.StepFrames(2, ScreenGame.Frame);
        var ui = game.Host.World.Ui;

        var place = ui.ScreenRectOf(Notice.Current!.Node);
        var close = ui.ScreenRectOf(game.Find(ScreenGame.Workstation + "/PanelLoad(Clone)/Bg/CloseButton")!);

        // Rectangles that only touch share no area and pass; both width and height of the overlap
        // must be above zero to count as hiding.
        Assert.False(place.Intersect(close) is { width: > 0, height: > 0 }, $"the notice at {place} hides the close button at {close}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_click_while_a_notice_shows_fades_it_sooner(bool pressed, bool stillShown)
    {
        using var game = new ScreenGame(null);
        game.EnterTower();
        Notice.Show("存档已读取");
        // Lets the notice stand for a moment, so the click falls on one already in sight.
        game.Step(0.5f);

        if (pressed) game.Click(Level + "/Up");
        // Long enough for a fade begun by the click to finish, but too short for a notice nobody
        // clicked to go by itself.
        game.Step(Notice.FADESECONDS + 0.2f);

        Assert.Equal(stillShown, Notice.Current != null);
    }

    [Fact]
    public void The_press_that_brings_a_notice_does_not_fade_it()
    {
        using var game = new ScreenGame(null);
        game.EnterTower();

        game.Host.PressKey(Key.V);
        // If the press of V also counted as a click on its own notice, the fade would be over by
        // now.
        game.Step(Notice.FADESECONDS + 0.2f);

        Assert.Equal(GameTexts.MapDamageHidden, Notice.CurrentText);
    }

    // The window's buttons and the level's stats that the notice's rect meets.
    private static IEnumerable<string> Hidden(ScreenGame game, string window)
    {
        // Without a notice nothing could be hidden and the test would pass for no reason, so this
        // is an error.
        var notice = Notice.Current ?? throw new InvalidOperationException("No notice shows over " + window);
        var ui = game.Host.World.Ui;
        var place = ui.ScreenRectOf(notice.Node);
        // Later children are drawn over earlier ones, so the last live one is the window the
        // player sees on top.
        var top = game.Find(ScreenGame.Workstation)!.Children.Last(c => c.ActiveSelf && c.IsAlive);
        // Guards against a window that failed to open: the check would otherwise run against the
        // one beneath it.
        Assert.Equal(window, top.name);
        var watched = Buttons(top).Concat(Stats(game));
        foreach (var node in watched)
            if (place.Intersect(ui.ScreenRectOf(node)) is { width: > 0, height: > 0 })
                yield return $"{game.Host.World.Screen.width} x {game.Host.World.Screen.height}: over {window} the notice at {place} hides {node.name} ({node.Parent?.name})";
    }

    private static IEnumerable<Node> Buttons(Node node)
    {
        // Leaves out the level's map, whose cells are buttons too; a notice may lie over those.
        if (node.name == "Middle") yield break;
        if (node.GetComponent<Button>() != null) yield return node;
        // Goes on below a button as well, and skips whole branches that are switched off or
        // destroyed.
        foreach (var child in node.Children.Where(c => c.ActiveSelf && c.IsAlive))
            foreach (var button in Buttons(child)) yield return button;
    }

    /// <summary>
    /// The hero's numbers are watched whatever window is on top, because they belong to the level
    /// screen and not to that window.
    /// </summary>
    private static IEnumerable<Node> Stats(ScreenGame game) =>
        new[] { "Hp", "Attack", "Defend", "Money", "Strength", "Key/0", "Key/1", "Key/2" }.Select(stat => game.Find($"{Level}/Up/{stat}/Text")!);
}
