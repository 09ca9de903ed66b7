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
    [InlineData("{\"size\":\"ten\"}")]
    [InlineData("{\"size\":10.5}")]
    [InlineData("{\"size\":10,\"glyphs\":{}}")]
    [InlineData("{\"size\":10,\"glyphs\":[1]}")]
    [InlineData("{\"size\":10,\"glyphs\":[{\"c\":\"a\"}]}")]
    [InlineData("{\"size\":10,\"pages\":[1]}")]
    [InlineData("{\"size\":10}{}")]
    [InlineData("{\"Size\":10}")]
    public void A_malformed_description_is_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => Font.Parse(json, _ => null));
    }

    [Fact]
    public void Unknown_members_are_skipped_nulls_are_absent_and_a_byte_order_mark_is_allowed()
    {
        const string json = """
            {"kerning":{"pairs":[[1,2]]},"face":null,"size":10,"pages":["P"],"ascent":9,
             "glyphs":[{"c":97,"extra":[{}],"p":0,"x":1,"y":2,"w":3,"h":4,"ox":5,"oy":6,"adv":7.5}]}
            """;
        var font = Font.Parse([0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(json)], page => page == "P" ? FixtureFont.Page : null);

        Assert.Equal("", font.face);
        Assert.Equal(9, font.ascent);
        Assert.Same(FixtureFont.Page, font.Pages[0]);
        Assert.True(font.TryGetGlyph('a', out var glyph));
        Assert.Equal(new FontGlyph('a', 0, 1, 2, 3, 4, 5, 6, 7.5f), glyph);
    }

    [Fact]
    public void A_page_is_loaded_once_when_it_is_first_asked_for()
    {
        var loaded = new List<string>();
        var font = Font.Parse(FixtureFont.Json(), page =>
        {
            loaded.Add(page);
            return FixtureFont.Page;
        });
        Assert.Empty(loaded);

        Assert.Same(FixtureFont.Page, font.Pages[0]);
        Assert.Same(FixtureFont.Page, font.Pages[0]);
        Assert.Equal(["Font/qor_0"], loaded);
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
