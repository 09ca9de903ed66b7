/*
 * Measures how well each message colour of the tip log stands out from the background at several
 * window sizes. Messages are shown one at a time, the frame's draw list is built, and the contrast
 * of the glyphs inside the log's viewport is collected per tint.
 */
using QOR.Engine;

namespace QOR.Game.Tests.Level;

public class TipLogContrastTests
{
    // Every coloured message of the log: plain, red, purple, yellow, green, blue, and the capitalised "Blue".
    private static readonly int[] Messages = [4000, 666, 888, 3001, 2001, 2002, 2003, 2004, 2015];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void Every_colour_of_the_log_is_drawn_at_least_four_and_a_half_times_as_bright_as_its_ground(int width, int height)
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        play.Host.Resize(width, height);
        var seen = new Dictionary<Color, float>();
        foreach (var id in Messages)
        {
            // Clearing first leaves one message in view, and the frames stepped afterwards let it
            // be laid out before drawing.
            play.Screen.ClearTipText();
            play.Screen.UpdateTipText(id);
            play.Step(0.1f);
            var view = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView/Viewport")!);
            var list = new DrawList();
            play.Host.World.Ui.BuildDrawList(list);
            foreach (var (tint, contrast) in GlyphInk.MedianContrast(list, view, new Color(10 / 255f, 6 / 255f, 16 / 255f))) seen[tint] = contrast;
        }

        // Assert.All passes on an empty collection, so the number of colours is checked first.
        Assert.True(seen.Count >= 6, $"{seen.Count} colours drawn");
        Assert.All(seen, tint => Assert.True(tint.Value >= ColorContrast.Readable, $"{tint.Key} reads {tint.Value:0.00} : 1 at {width} x {height}"));
    }
}
