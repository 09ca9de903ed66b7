/*
 * Compares FontPagePng.TryDecode with StbImageSharp on a shipped font page and on a generated
 * grey-and-alpha picture. Both go through AssertSameAsGeneral, which checks size, plain pixels and
 * premultiplied pixels. A colour picture must instead give null, which leaves it to the general
 * decoder.
 */
using QOR.Desktop.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace QOR.Desktop.Tests;

/// <summary>The font page decoder against the general one (StbImageSharp, then premultiplied), byte for byte.</summary>
public class FontPagePngTests
{
    [Fact]
    public void A_shipped_atlas_page_decodes_as_the_general_decoder_does() =>
        AssertSameAsGeneral(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Font", "qor_1.png")));

    [Fact]
    public void Every_row_filter_decodes_as_the_general_decoder_does()
    {
        // Noise, gradients and flat runs, so that the writer picks each of PNG's filters for some rows.
        const int width = 61, height = 40;
        // The fixed seed repeats the same noise on each run, so a failure can be reproduced.
        var random = new Random(7);
        var pixels = new byte[width * height * 2];
        for (var i = 0; i < width * height; i++)
        {
            var (x, y) = (i % width, i / width);
            // Grey cycles every 4 rows and alpha every 3, so the pairings repeat after 12. Pixel
            // 62 is x 1, y 1: grey 4, alpha 0. The cast wraps x * y, which reaches 2340.
            pixels[2 * i] = (byte)((y % 4) switch { 0 => random.Next(256), 1 => x * 4, 2 => 200, _ => x * y });
            pixels[2 * i + 1] = (byte)((y % 3) switch { 0 => 255, 1 => 0, _ => random.Next(256) });
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.GreyAlpha, png);

        AssertSameAsGeneral(png.ToArray());
    }

    [Fact]
    public void A_colour_picture_is_left_to_the_general_decoder()
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(new byte[4 * 4 * 4], 4, 4, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);

        Assert.Null(FontPagePng.TryDecode(png.ToArray()));
    }

    private static void AssertSameAsGeneral(byte[] png)
    {
        var expected = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var page = FontPagePng.TryDecode(png)!;

        Assert.Equal((expected.Width, expected.Height), (page.Width, page.Height));
        Assert.Equal(expected.Data, page.Rgba);
        Assert.Equal(GpuTextures.Premultiplied(expected.Data), page.Premultiplied);
    }
}
