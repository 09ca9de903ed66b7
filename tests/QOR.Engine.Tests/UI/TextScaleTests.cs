using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

/// <summary>The world's text scale: labels grow by it as far as they still fit their rect, and not at all at 1.</summary>
public sealed class TextScaleTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly Node _canvas;

    public TextScaleTests()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        _canvas = Canvas();
    }

    public void Dispose() => _t.Dispose();

    private Text Label(string text, float width, float height, VerticalWrapMode vertical = VerticalWrapMode.Truncate)
    {
        var node = Box(_canvas, "Label", new Vector2(width, height), new Vector2(100, 100), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var label = node.WithText(text, 10);
        label.verticalOverflow = vertical;
        _t.Frames(1);
        return label;
    }

    [Theory]
    // Room to spare: the whole scale.
    [InlineData("abc", 100, 500, 1.5f, 15, 15)]
    // One line of 12 px at size 10: no room to grow at all.
    [InlineData("abcdefgh", 100, 12, 1.5f, 10, 10)]
    // Two lines fit 30 px of height at size 12 (step 14.4) but not at 13 (15.6).
    [InlineData("abc\nabc", 100, 30, 1.5f, 12, 12.5f)]
    // At scale 1 nothing is measured: the size as made.
    [InlineData("abcdefgh", 100, 12, 1f, 10, 10)]
    public void A_label_grows_by_the_scale_as_far_as_its_lines_fit(string text, float width, float height, float scale, float least, float most)
    {
        _t.World.Ui.TextScale = scale;
        var label = Label(text, width, height);

        Assert.InRange(label.drawnFontSize, least, most);
        Assert.Equal(label.lineCount, label.drawnLineCount);
    }

    [Fact]
    public void A_label_whose_lines_may_run_past_its_rect_grows_no_taller_or_wider_than_it_was()
    {
        _t.World.Ui.TextScale = 1.5f;
        var label = Label("abcd", 20, 5, VerticalWrapMode.Overflow);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        _t.Frames(1);
        Assert.Equal(10, label.drawnFontSize);

        label.text = "ab";
        _t.Frames(1);
        Assert.Equal(10, label.drawnFontSize);
    }
}
