using System.Globalization;
using System.Text;

namespace QOR.Engine.Tests.UI;

/// <summary>
/// A tiny bitmap font with round numbers: size 10, line height 12, every glyph 8 × 10 pixels drawn 1 right of the pen
/// and 1 below the line top, advancing 10; a space advances 5. Glyphs sit in a row on one 200 × 20 page.
/// </summary>
public static class FixtureFont
{
    public const string Characters = " abcdefghWxyz中文字，。!";

    public static string Json(string page = "Font/qor_0")
    {
        var glyphs = new StringBuilder();
        for (var i = 0; i < Characters.Length; i++)
        {
            var c = Characters[i];
            if (glyphs.Length > 0) glyphs.Append(',');
            var (w, h, adv) = c == ' ' ? (0, 0, 5) : (8, 10, 10);
            glyphs.Append(CultureInfo.InvariantCulture,
                $$"""{"c":{{(int)c}},"p":0,"x":{{i * 8}},"y":0,"w":{{w}},"h":{{h}},"ox":1,"oy":1,"adv":{{adv}}}""");
        }
        return $$"""{"face":"Fixture","license":"test","size":10,"lineHeight":12,"ascent":9,"pages":["{{page}}"],"glyphs":[{{glyphs}}]}""";
    }

    public static Texture Page { get; } = new("Font/qor_0", 200, 20, new byte[200 * 20 * 4]);

    public static Font Create() => Font.Parse(Json(), _ => Page);

    /// <summary>A 1 × 1 PNG picture, for a page loaded through the resource loader.</summary>
    public static byte[] OnePixelPng { get; } = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8/5+hHgAHggJ/PchI7wAAAABJRU5ErkJggg==");
}
