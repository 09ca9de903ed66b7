/*
 * Checks how a Font is read from its JSON description, its optional binary glyph table and its
 * page pictures, and what happens when one of them is absent or malformed. Font.Parse is tested on
 * text or bytes with a page loader given by the test; Font.Load and DefaultFont go through
 * resource files written into a TestWorld. A description that cannot be found gives null, while
 * one that is found but cannot be read throws FormatException.
 */
namespace QOR.Engine.Tests.UI;

public sealed class FontTests
{
    [Fact]
    public void The_default_font_is_read_from_the_resources_with_its_pages()
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", FixtureFont.Json());
        t.WriteResource("Font/qor_0.png", FixtureFont.OnePixelPng);

        // Nothing assigns the font here; reading the property finds Font/qor among the resources,
        // so the files must be written first.
        var font = t.World.Ui.DefaultFont!;

        Assert.Equal(10, font.size);
        Assert.Equal(12, font.lineHeight);
        Assert.Equal(FixtureFont.Characters.Length, font.GlyphCount);
        Assert.True(font.TryGetGlyph('中', out var glyph));
        // '中' is at index 13 of Characters and the glyphs sit 8 pixels apart, so its x is 104.
        Assert.Equal(new FontGlyph('中', 0, 13 * 8, 0, 8, 10, 1, 1, 10), glyph);
        // A width of 1 shows that the page came from the PNG file, since FixtureFont.Page is 200
        // wide.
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

        // A good font does exist at Font/qor, so the null comes from the path that was asked for.
        Assert.Null(Font.Load(t.World.Resources, path));
    }

    /// <summary>
    /// The cases cover text cut short, a size of zero, wrong kinds of value, a fractional size,
    /// content after the end and a wrongly cased name. "Size" is not taken for "size", so that
    /// description has no size at all.
    /// </summary>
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
        // The three leading bytes are the UTF-8 byte order mark. The page loader answers only to
        // "P", so a page found below proves the name was passed on unchanged.
        var font = Font.Parse([0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(json)], page => page == "P" ? FixtureFont.Page : null);

        Assert.Equal("", font.face);
        Assert.Equal(9, font.ascent);
        Assert.Same(FixtureFont.Page, font.Pages[0]);
        Assert.True(font.TryGetGlyph('a', out var glyph));
        // An advance may have a fraction, 7.5 here, although a fractional font size is refused.
        Assert.Equal(new FontGlyph('a', 0, 1, 2, 3, 4, 5, 6, 7.5f), glyph);
    }

    private const string TableFont = """{"size":10,"lineHeight":12,"ascent":9,"pages":["Font/qor_0"],"glyphTable":"Font/qor_glyphs"}""";

    [Fact]
    public void A_glyph_table_named_by_the_description_is_read_from_its_binary_file()
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", TableFont);
        // The table holds 'a' twice: three records give two glyphs, and the later record wins.
        // Offsets may be negative, and coordinates go beyond what a byte could hold.
        t.WriteResource("Font/qor_glyphs.bin", GlyphTableBytes(('a', [0, 1, 2, 3, 4, -5, 6, 7]), (0x4E2D, [1, 2047, 1990, 40, 41, -1, 3, 40]), ('a', [0, 9, 9, 9, 9, 9, 9, 9])));

        var font = Font.Load(t.World.Resources, "Font/qor")!;

        Assert.Equal(2, font.GlyphCount);
        Assert.True(font.TryGetGlyph(0x4E2D, out var wide));
        Assert.Equal(new FontGlyph(0x4E2D, 1, 2047, 1990, 40, 41, -1, 3, 40), wide);
        Assert.True(font.TryGetGlyph('a', out var later));
        Assert.Equal(new FontGlyph('a', 0, 9, 9, 9, 9, 9, 9, 9), later);
    }

    /// <summary>
    /// A null table means that the file is not written. The length must match the count exactly:
    /// one record makes 28 bytes, so 27 and 29 both fail. Four 0xFF bytes read as a count of -1.
    /// </summary>
    public static TheoryData<string, byte[]?> BrokenTables => new()
    {
        { "missing", null },
        { "empty", [] },
        { "another format", [.. "QGT2"u8, 0, 0, 0, 0] },
        { "a record short", GlyphTableBytes(('a', [0, 0, 0, 0, 0, 0, 0, 0]))[..^1] },
        { "a record over", [.. GlyphTableBytes(('a', [0, 0, 0, 0, 0, 0, 0, 0])), 0] },
        { "a negative count", [.. "QGT1"u8, 0xFF, 0xFF, 0xFF, 0xFF] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_missing_or_malformed_glyph_table_is_a_format_error(string why, byte[]? table)
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", TableFont);
        if (table != null) t.WriteResource("Font/qor_glyphs.bin", table);

        // The first letter is left off so that "Glyph table" and "glyph table" both match; why
        // names the failing case in the test output.
        Assert.True(Assert.Throws<FormatException>(() => Font.Load(t.World.Resources, "Font/qor")).Message.Contains("lyph table"), why);
    }

    [Fact]
    public void A_glyph_table_outside_the_resources_is_not_read()
    {
        using var t = new TestWorld();
        t.WriteResource("Font/qor.json", TableFont.Replace("Font/qor_glyphs", "../qor_glyphs"));
        // The table itself is well formed, so the error can be put down to the path leading out of
        // the resources and not to the content.
        t.WriteResource("../qor_glyphs.bin", GlyphTableBytes(('a', [0, 0, 0, 0, 0, 0, 0, 0])));

        Assert.Throws<FormatException>(() => Font.Load(t.World.Resources, "Font/qor"));
    }

    // "QGT1", the count, then per glyph the code point (int32) and p, x, y, w, h, ox, oy, adv (int16), little-endian.
    private static byte[] GlyphTableBytes(params (int Code, short[] Fields)[] glyphs)
    {
        // A header of 8 bytes, then 20 a glyph: 4 for the code point and 8 × 2 for the fields. The
        // second record thus starts at byte 28, and its last field at 28 + 18. Each Fields array
        // needs eight values.
        var bytes = new byte[8 + glyphs.Length * 20];
        "QGT1"u8.CopyTo(bytes);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var record = bytes.AsSpan(8 + i * 20);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(record, glyphs[i].Code);
            for (var k = 0; k < 8; k++) System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(record[(4 + 2 * k)..], glyphs[i].Fields[k]);
        }
        return bytes;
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
        // Parsing only notes the page names; the loader runs at the first read of Pages[0], and
        // the second read gets the same texture without another call.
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
        // Two frames and a draw all meet the absent font, yet the log may hold just one line about
        // it, so the failure has to be remembered.
        t.Frames(2);

        Assert.Empty(t.World.Draw());
        Assert.Single(t.Log.Lines, l => l.Contains("Font/qor"));
    }
}
