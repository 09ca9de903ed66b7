/*
 * Pins down how RichText.Parse splits a string into runs with an optional colour, and which colour
 * names and hex forms ColorNames.TryParse accepts. A well-formed colour tag disappears from the
 * text and colours its run, while a tag that is unclosed, unknown or has a bad value stays as
 * literal text.
 */
namespace QOR.Engine.Tests.UI;

public sealed class RichTextTests
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Blue = Color.FromBytes(0, 0, 255);
    private static readonly Color Purple = Color.FromBytes(128, 0, 128);

    // Each expected run is "text" or "text|#RRGGBBAA".
    [Theory]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("", new string[0])]
    [InlineData("<color=red>战力不足!!!</color>", new[] { "战力不足!!!|#FF0000FF" })]
    [InlineData("获得 <color=Blue>[大份药品]</color> 血量", new[] { "获得 ", "[大份药品]|#0000FFFF", " 血量" })]
    [InlineData("<COLOR=PURPLE>x</Color>", new[] { "x|#800080FF" })]
    [InlineData("<color=grey>g</color><color=gray>y</color>", new[] { "g|#808080FF", "y|#808080FF" })]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", new[] { "a|#FF0000FF", "b|#0000FFFF", "c|#FF0000FF" })]
    [InlineData("<color=#12AB34>h</color>", new[] { "h|#12AB34FF" })]
    [InlineData("<color=#12AB3480>h</color>", new[] { "h|#12AB3480" })]
    [InlineData("<color=\"red\">q</color>", new[] { "q|#FF0000FF" })]
    [InlineData("<color=red>abc", new[] { "<color=red>abc" })]
    [InlineData("<color=>x</color>", new[] { "<color=>x</color>" })]
    [InlineData("a</color>", new[] { "a</color>" })]
    [InlineData("<colour=red>x</colour>", new[] { "<colour=red>x</colour>" })]
    [InlineData("<color=#12>x</color>", new[] { "<color=#12>x</color>" })]
    [InlineData("<color=nocolour>x</color>", new[] { "<color=nocolour>x</color>" })]
    [InlineData("<color=red>a<color=blue>b</color>", new[] { "<color=red>a", "b|#0000FFFF" })]
    [InlineData("<color=red", new[] { "<color=red" })]
    [InlineData("1 < 2 <b>bold</b>", new[] { "1 < 2 <b>bold</b>" })]
    public void Colour_tags_become_runs_and_malformed_tags_stay_text(string text, string[] expected)
    {
        // A run without a colour is written as bare text, which keeps "no tag" distinct from a tag
        // naming the label's own colour.
        var runs = RichText.Parse(text).Select(r => r.Color is { } c ? $"{r.Text}|{c.ToHex()}" : r.Text);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Colour_names_are_case_insensitive_and_hex_values_parse()
    {
        Assert.True(ColorNames.TryParse("ReD", out var red));
        Assert.Equal(Red, red);
        Assert.True(ColorNames.TryParse("BLUE", out var blue));
        Assert.Equal(Blue, blue);
        Assert.True(ColorNames.TryParse("purple", out var purple));
        Assert.Equal(Purple, purple);
        // Empty input and non-hex digits return false and do not throw.
        Assert.False(ColorNames.TryParse("", out _));
        Assert.False(ColorNames.TryParse("#GGGGGG", out _));
    }
}
