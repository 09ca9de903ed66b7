/*
 * Checks the size at which a best-fit label is drawn in a rect 40 wide, using the fixture font,
 * whose letters advance 10 at size 10. Label runs one frame after building the node, so the tests
 * look at a label that has been through a frame.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

/// <summary>A label that shrinks to fit its width: only as far as it must, never under the canvas's floor.</summary>
public sealed class BestFitTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly Node _canvas;

    public BestFitTests()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        _canvas = Canvas();
    }

    public void Dispose() => _t.Dispose();

    private Text Label(string text, bool bestFit)
    {
        var label = Box(_canvas, "Label", new Vector2(40, 100), anchor: Vector2.Zero, pivot: Vector2.Zero).WithText(text, 10);
        label.bestFit = bestFit;
        _t.Frames(1);
        return label;
    }

    /// <summary>
    /// "abcdefgh" needs 80 at size 10: best fit halves it to 5 to reach 40, and without it the text
    /// takes two lines.
    /// </summary>
    [Theory]
    [InlineData("abc", false, 10, 1)]
    [InlineData("abcdefgh", false, 10, 2)]
    [InlineData("abc", true, 10, 1)]
    [InlineData("abcdefgh", true, 5, 1)]
    public void A_label_too_wide_for_its_rect_is_drawn_smaller_until_it_fits_on_one_line(string text, bool bestFit, float size, int lines)
    {
        var label = Label(text, bestFit);

        Assert.Equal((size, lines), (label.drawnFontSize, label.lineCount));
        Assert.True(label.preferredWidth <= 40 || !bestFit);
    }

    [Fact]
    public void The_canvas_floor_stops_the_shrinking_and_the_text_wraps_there_instead()
    {
        var label = Label("abcdefgh", bestFit: true);
        var scaler = _canvas.GetComponent<CanvasScaler>()!;
        // The quotient is pixels per unit of font size, so this floor equals size 8, where eight
        // letters need 64.
        scaler.minimumTextPixels = label.pixelSize / label.drawnFontSize * 8;
        _t.Frames(1);

        Assert.Equal(8, label.pixelSize, 2);
        Assert.Equal(2, label.lineCount);
        // Four letters need exactly 40 at size 10, so the full size returns, with no frame run in
        // between.
        label.text = "abcd";
        Assert.Equal(10, label.drawnFontSize);
    }
}
