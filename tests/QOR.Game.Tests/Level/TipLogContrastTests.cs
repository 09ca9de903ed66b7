/*
 * Checks that the tip log's text can be read against its panel. One test draws the messages
 * through the real interface, collects the colours from the draw list and compares the worst of
 * them with the panel picture's middle pixel. The other tests the helper ColorContrast.AtLeast on
 * its own with chosen colour pairs.
 */
using QOR.Engine;
using StbImageSharp;

namespace QOR.Game.Tests.Level;

public class TipLogContrastTests
{
    /// <summary>
    /// Ids of the messages to draw. The range at the end adds 3001 to 3015, which makes 35 ids, or
    /// seven chunks of five.
    /// </summary>
    private static readonly int[] MessageIds =
        [666, 777, 888, 4000, 2001, 2002, 2003, 2004, 2005, 2007, 2008, 2009, 2010, 2011, 2012, 2014, 2015, 2020, 2021, 2022,
         .. Enumerable.Range(3001, 15)];

    [Fact]
    public void Every_line_of_the_tip_log_is_drawn_at_4_5_to_1_or_more_against_the_logs_own_panel()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        var panel = PanelFill();
        var viewport = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView/Viewport")!);

        // A few lines at a time, so that every line is drawn in sight once.
        var colours = new HashSet<Color>();
        foreach (var chunk in MessageIds.Chunk(5))
        {
            play.Screen.ClearTipText();
            foreach (var id in chunk) play.Screen.UpdateTipText(id);
            play.Host.Step(LevelPlay.Frame);
            var list = new DrawList();
            play.Host.World.Ui.BuildDrawList(list);
            // Only smooth quads that start inside the viewport count, which keeps the rest of the
            // screen out of the result.
            foreach (var quad in list.AsSpan())
                if (quad.Kind == DrawCommandKind.Quad && quad.Smooth && viewport.Contains(quad.Origin)) colours.Add(quad.Color);
        }

        // Makes sure the filter caught a fair range of colours, since a nearly empty set would
        // pass too easily.
        Assert.True(colours.Count >= 5, $"only {colours.Count} colours drawn in the tip log");
        // If the colour with the lowest ratio passes, the others pass as well.
        var worst = colours.MinBy(c => ColorContrast.Ratio(c, panel));
        Assert.True(ColorContrast.Ratio(worst, panel) >= ColorContrast.Readable, $"{worst} reaches only {ColorContrast.Ratio(worst, panel):0.00} : 1 on {panel}");
    }

    [Theory]
    [InlineData("#800080", "#0A0610")]
    [InlineData("#0000FF", "#0A0610")]
    [InlineData("#FFFF00", "#F4ECD8")]
    [InlineData("#E8E0F0", "#0A0610")]
    public void A_colour_made_readable_reaches_the_ratio_keeps_its_alpha_and_a_readable_one_is_left_alone(string foreground, string background)
    {
        Color.TryParseHex(foreground, out var fg);
        Color.TryParseHex(background, out var bg);

        var readable = ColorContrast.AtLeast(fg with { a = 0.5f }, bg);

        // A colour that had to be changed may pass the limit by 0.1 at most, so it is moved no
        // further than needed. One that was readable from the start gets a bound of 30, which
        // leaves its ratio free.
        Assert.InRange(ColorContrast.Ratio(readable, bg), ColorContrast.Readable, ColorContrast.Readable + (ColorContrast.Ratio(fg, bg) >= 4.5f ? 30 : 0.1f));
        Assert.Equal(0.5f, readable.a);
        if (ColorContrast.Ratio(fg, bg) >= ColorContrast.Readable) Assert.Equal(fg with { a = 0.5f }, readable);
    }

    // The colour in the middle of the log's frame, where its lines stand.
    private static Color PanelFill()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprite", "UI", "panel_dark.png");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        // Pixels are stored row by row with four bytes each. In a 10 by 10 image the middle one
        // starts at (5 * 10 + 5) * 4 = 220.
        var at = (image.Height / 2 * image.Width + image.Width / 2) * 4;
        return Color.FromBytes(image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }
}
