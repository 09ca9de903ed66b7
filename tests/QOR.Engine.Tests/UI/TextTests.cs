using System.Numerics;
using System.Text;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly Node _canvas;

    public TextTests()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        _canvas = Canvas();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>A label whose rect starts at (100, 100) on the screen.</summary>
    private Text Label(string text, float width, float height = 500, int fontSize = 10)
    {
        var node = Box(_canvas, "Label", new Vector2(width, height), new Vector2(100, 100), anchor: Vector2.Zero, pivot: Vector2.Zero);
        var label = node.WithText(text, fontSize);
        _t.Frames(1);
        return label;
    }

    private List<DrawCommand> Glyphs() => _t.World.Draw().Where(c => c.Texture == FixtureFont.Page).ToList();

    // The drawn glyphs read back as text: lines top-down joined by '|', a space where the pen skipped one.
    private string Drawn()
    {
        var lines = Glyphs().GroupBy(g => g.Origin.Y).OrderByDescending(l => l.Key);
        return string.Join("|", lines.Select(line =>
        {
            var text = new StringBuilder();
            // The rect starts at 100 and a glyph sits 1 pixel right of the pen.
            var pen = 101f;
            foreach (var g in line.OrderBy(g => g.Origin.X))
            {
                if (g.Origin.X - pen > 1) text.Append(' ');
                // Glyph cells are 8 pixels wide on the page, so the source x divided by 8 is the
                // character's index.
                text.Append(FixtureFont.Characters[(int)(g.Source.x / 8)]);
                pen = g.Origin.X + 10;
            }
            return text.ToString();
        }));
    }

    [Theory]
    [InlineData("abc abc abc", 75, "abc abc|abc")]
    [InlineData("abcdefgh", 35, "abc|def|gh")]
    [InlineData("中文中文中文", 35, "中文中|文中文")]
    [InlineData("中文中，文", 30, "中文|中，文")]
    [InlineData("ab 中文", 40, "ab 中|文")]
    [InlineData("abc\nab", 1000, "abc|ab")]
    public void Lines_wrap_by_word_for_latin_and_by_character_for_cjk(string text, float width, string expected)
    {
        Label(text, width);

        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void Overflow_keeps_one_line_and_truncate_drops_lines_that_do_not_fit()
    {
        // Wrapped at 35 pixels the text needs three lines, 36 pixels high. Only two fit in 30, so
        // the third is dropped until vertical overflow is allowed.
        var label = Label("abc abc abc", 35, height: 30);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal("abc abc abc", Drawn());

        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        Assert.Equal("abc|abc", Drawn());
        label.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal("abc|abc|abc", Drawn());
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 102, 178)]
    [InlineData(TextAnchor.MiddleCenter, 132, 140)]
    [InlineData(TextAnchor.LowerRight, 162, 102)]
    public void Alignment_places_the_line_in_the_rect_at_the_font_size(TextAnchor alignment, float x, float y)
    {
        var label = Label("ab", 100, height: 100, fontSize: 20);
        label.alignment = alignment;

        var first = Glyphs()[0];
        Assert.Equal(new Vector2(x, y), first.Origin);
        Assert.Equal(new Vector2(16, 0), first.AxisX);
        Assert.Equal(new Vector2(0, 20), first.AxisY);
        Assert.Equal(new Rect(8, 0, 8, 10), first.Source);
        Assert.True(first.Smooth);
    }

    [Fact]
    public void A_missing_character_takes_the_room_of_a_space()
    {
        Label("a§b", 1000);

        // The first letter ends at 111 and the missing one adds 5, so "b" is drawn at 116.
        Assert.Equal([101f, 116f], Glyphs().Select(g => g.Origin.X));
    }

    [Fact]
    public void Tag_colours_replace_the_label_colour_and_keep_its_opacity()
    {
        var label = Label("<color=red>a</color>b<color=#00FF0080>c</color>", 1000);
        label.color = new Color(1, 1, 1, 0.5f);

        // Alphas multiply: hex 80 is 128/255, about 0.502, and half of that is 0.251.
        Assert.Equal([new Color(1, 0, 0, 0.5f), new Color(1, 1, 1, 0.5f), new Color(0, 1, 0, 0.251f)],
            Glyphs().Select(g => g.Color with { a = MathF.Round(g.Color.a, 3) }));
    }

    [Fact]
    public void Preferred_height_counts_the_wrapped_lines_and_the_line_spacing()
    {
        var label = Label("abcdefgh", 35);
        label.lineSpacing = 1.5f;

        Assert.Equal(3, label.lineCount);
        // Three lines × 12 pixels × 1.5 spacing. Empty text measures 0, not one line.
        Assert.Equal(54, label.preferredHeight, 3);
        label.text = "";
        Assert.Equal(0, label.preferredHeight);
    }
}
