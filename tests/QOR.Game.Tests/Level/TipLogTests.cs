/*
 * Covers the message log at the bottom of the level screen and the HUD's stat updates, calling the
 * screen's methods directly instead of playing moves. The scrolling tests fill the log with far
 * more lines than fit and step a frame before measuring, since layout and scroll position are
 * settled by then. The last test compares labels with the saved hero.
 */
using QOR.Engine;

namespace QOR.Game.Tests.Level;

public class TipLogTests
{
    [Fact]
    public void Messages_are_appended_in_order_each_ending_a_line_and_unknown_ids_add_an_empty_line()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });

        // 2013 has no message and leaves a bare line break, which is the doubled one in the
        // expected text.
        foreach (var id in new[] { 3001, 3002, 2013, 888 }) play.Screen.UpdateTipText(id);

        Assert.Equal("对战<color=purple>[金牛]</color>\n对战 <color=purple>[青龙]</color>\n\n<color=purple>钥匙不足</color>\n", play.Tips);
        play.Screen.ClearTipText();
        Assert.Equal("", play.Tips);
    }

    [Fact]
    public void The_newest_line_stays_in_sight()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        var viewport = play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView/Viewport")!;
        var content = play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView/Viewport/Content")!;
        var ui = play.Host.World.Ui;

        // Forty lines overflow the view; the first assertion below confirms it, as the second
        // would mean little for a log that fits.
        for (var i = 0; i < 40; i++) play.Screen.UpdateTipText(4000);
        play.Host.Step(LevelPlay.Frame);

        Assert.True(ui.ScreenRectOf(content).height > 2 * ui.ScreenRectOf(viewport).height);
        // With y growing upwards, a rectangle's y is its lower edge: equal lower edges mean the
        // log is scrolled to its end.
        Assert.Equal(ui.ScreenRectOf(viewport).y, ui.ScreenRectOf(content).y, 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_scrolled_log_draws_only_whole_lines_inside_its_view(int notchesUp)
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        var viewport = play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView/Viewport")!;
        for (var i = 0; i < 40; i++) play.Screen.UpdateTipText(4000);
        play.Host.Step(LevelPlay.Frame);
        var view = play.Host.World.Ui.ScreenRectOf(viewport);
        for (var i = 0; i < notchesUp; i++) play.Host.World.Input.Scroll(view.center, 1);
        play.Host.Step(LevelPlay.Frame);

        var list = new DrawList();
        play.Host.World.Ui.BuildDrawList(list);
        // Keeps font quads that overlap the view even partly, as a glyph cut by the edge is what
        // the test looks for. AxisY may point either way, so the lower and upper ends are sorted
        // out with Min and Max.
        var glyphs = list.AsSpan().ToArray()
            .Where(c => c.Kind == DrawCommandKind.Quad && c.Texture?.Path?.StartsWith("Font/", StringComparison.Ordinal) == true)
            .Select(c => (Low: Math.Min(c.Origin.Y, c.Origin.Y + c.AxisY.Y), High: Math.Max(c.Origin.Y, c.Origin.Y + c.AxisY.Y), c.Origin.X))
            .Where(g => g.X >= view.x && g.X <= view.xMax && g.High > view.y && g.Low < view.yMax)
            .ToList();

        // Without this check an empty log would pass the next assertion.
        Assert.NotEmpty(glyphs);
        Assert.All(glyphs, g => Assert.True(g.Low >= view.y - 1 && g.High <= view.yMax + 1, $"a glyph at {g.Low}..{g.High} crosses the view {view.y}..{view.yMax}"));
    }

    [Fact]
    public void Stat_updates_go_to_the_label_and_the_store_alike_even_for_zero()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        // Removing the save first proves that an update of zero still writes the file.
        File.Delete(play.DataPath("UserInfo.json"));

        play.Screen.UpdateStrength(0);
        Assert.True(File.Exists(play.DataPath("UserInfo.json")));
        play.Screen.UpdateMoney(-5);
        // Key type 2 is blue and is shown by the label at index 1. One key gained and one spent
        // must end at 0, which no longer opens a blue door.
        play.Screen.UpdateKeyCount(2, 1);
        play.Screen.UpdateKeyCount(2, -1);

        Assert.Equal(("-5", "0"), (play.Label("Up/Money/Text"), play.Label("Up/Key/1/Text")));
        Assert.Equal((-5, 0), (play.SavedHero().money, play.SavedHero().blueKey));
        Assert.False(play.Screen.CanOpenDoor(2));
    }
}
