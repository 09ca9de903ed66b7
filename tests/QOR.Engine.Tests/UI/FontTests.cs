namespace QOR.Engine.Tests.UI;

public sealed class FontTests
{
    [Fact]
    public void The_default_font_is_read_from_the_resources_with_its_pages()
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", FixtureFont.Json());
        t.WriteResource("Font/qor_0.png", FixtureFont.OnePixelPng);

        var font = t.World.Ui.DefaultFont!;

        Assert.Equal(10, font.size);
        Assert.Equal(12, font.lineHeight);
        Assert.Equal(FixtureFont.Characters.Length, font.GlyphCount);
        Assert.True(font.TryGetGlyph('中', out var glyph));
        Assert.Equal(new FontGlyph('中', 0, 13 * 8, 0, 8, 10, 1, 1, 10), glyph);
        Assert.Equal(1, font.Pages[0]!.Width);
    }

    [Theory]
    [InlineData("../Font/qor")]
    [InlineData("/etc/qor")]
    [InlineData("Font/absent")]
    public void An_unsafe_or_missing_path_gives_no_font(string path)
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", FixtureFont.Json());

        Assert.Null(Font.Load(t.World.Resources, path));
    }

    [Theory]
    [InlineData("{\"size\":")]
    [InlineData("{\"size\":0}")]
    [InlineData("[]")]
    public void A_malformed_description_is_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => Font.Parse(json, _ => null));
    }

    [Fact]
    public void Without_a_font_texts_draw_nothing_and_one_line_says_why()
    {
        using var t = new TestWorld();
        UiKit.Box(UiKit.Canvas(), "Label", new System.Numerics.Vector2(100, 100)).WithText("abc");
        t.Frames(2);

        Assert.Empty(t.World.Draw());
        Assert.Single(t.Log.Lines, l => l.Contains("Font/qor"));
    }
}
