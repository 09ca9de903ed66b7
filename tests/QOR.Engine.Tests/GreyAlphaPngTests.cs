/*
 * Compares GreyAlphaPng with StbImageSharp on a shipped font page and on generated pictures, then
 * follows textures through loading, ReleasePixels and reading Pixels again. The tests share a
 * TestWorld, whose assets folder they write to and whose log they read. Pictures come from the
 * GreyAlpha helper, which encodes grey and alpha pairs, or from PngFile.Solid, which makes colour
 * ones. A texture loaded from a file goes back to that file after a release, so a test can change
 * the file in between to see how failure is handled.
 */
using System.Runtime.CompilerServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace QOR.Engine.Tests;

/// <summary>
/// The grey+alpha decoder against the general one (StbImageSharp), byte for byte, and the font pages it serves:
/// one byte a texel, decoded only when asked for, let go and decoded again, drawn clear when damaged.
/// </summary>
public sealed class GreyAlphaPngTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_shipped_atlas_page_is_a_coverage_mask_of_one_byte_a_texel()
    {
        var png = File.ReadAllBytes(ShippedPage());
        var expected = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var page = GreyAlphaPng.Decode(png);

        Assert.Equal(TextureFormat.Alpha8, page.Format);
        // Every fourth byte of the RGBA data, from index 3, is alpha, and the page must hold just
        // those.
        Assert.Equal(expected.Data.Where((_, i) => i % 4 == 3), page.Data);
    }

    [Fact]
    public void Every_row_filter_decodes_as_the_general_decoder_does()
    {
        // Noise, gradients and flat runs, so that the writer picks each of PNG's filters for some rows; not white,
        // so it decodes to RGBA.
        const int width = 61, height = 40;
        // The fixed seed gives the same picture in every run.
        var random = new Random(7);
        var pixels = new byte[width * height * 2];
        for (var i = 0; i < width * height; i++)
        {
            var (x, y) = (i % width, i / width);
            // Grey changes its pattern every four rows and alpha every three, so the pairings
            // repeat only after twelve rows. The product x * y reaches 60 * 39 = 2340 and wraps in
            // the cast to a byte.
            pixels[2 * i] = (byte)((y % 4) switch { 0 => random.Next(256), 1 => x * 4, 2 => 200, _ => x * y });
            pixels[2 * i + 1] = (byte)((y % 3) switch { 0 => 255, 1 => 0, _ => random.Next(256) });
        }
        var png = GreyAlpha(pixels, width, height);
        var page = GreyAlphaPng.Decode(png);

        Assert.Equal(TextureFormat.Rgba32, page.Format);
        Assert.Equal(ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data, page.Data);
    }

    [Fact]
    public void A_colour_picture_is_left_to_the_general_decoder()
    {
        // The header check alone turns the colour picture away, and loading it must still work by
        // the other route.
        Assert.False(GreyAlphaPng.TryReadHeader(PngFile.Solid(4, 4, 1, 2, 3), out _, out _));
        _t.WriteResource("Sprite/c.png", PngFile.Solid(4, 4, 1, 2, 3));
        var texture = _t.World.Resources.LoadSprite("Sprite/c")!.Texture;
        // Unlike a font page, a colour picture holds its pixels as soon as it is loaded.
        Assert.True(texture.HoldsPixels);
        Assert.Equal(TextureFormat.Rgba32, texture.Format);
    }

    [Fact]
    public void A_page_is_decoded_when_first_asked_for_and_again_after_it_was_let_go()
    {
        // Four grey and alpha pairs: only the alphas 0, 128, 255 and 0 are kept. The last pixel is
        // black but fully clear, and the page still becomes a one-byte mask.
        _t.WriteResource("Font/p.png", GreyAlpha([255, 0, 255, 128, 255, 255, 0, 0], 2, 2));
        var texture = _t.World.Resources.LoadSprite("Font/p")!.Texture;
        // The size is known before any pixel has been decoded.
        Assert.Equal((2, 2, false), (texture.Width, texture.Height, texture.HoldsPixels));

        Assert.Equal(new byte[] { 0, 128, 255, 0 }, texture.Pixels);
        texture.ReleasePixels();
        Assert.False(texture.HoldsPixels);
        // Reading Pixels after the release decodes the file a second time and must give the same
        // bytes.
        Assert.Equal(new byte[] { 0, 128, 255, 0 }, texture.Pixels);
    }

    [Fact]
    public void A_page_damaged_after_loading_is_drawn_clear_and_the_log_says_why()
    {
        var png = GreyAlpha(Enumerable.Repeat((byte)255, 8 * 8 * 2).ToArray(), 8, 8);
        _t.WriteResource("Font/p.png", png);
        var texture = _t.World.Resources.LoadSprite("Font/p")!.Texture;
        // A PNG's signature and header chunk take 33 bytes, so 40 bytes keep the size readable but
        // cut off the picture data. It must be cut before Pixels is first read, since that is when
        // decoding happens.
        _t.WriteResource("Font/p.png", png[..40]);

        // Eight by eight texels at one byte each, all zero.
        Assert.Equal(new byte[64], texture.Pixels);
        Assert.Contains(_t.Log.Lines, l => l.StartsWith("Sprite \"Font/p\": ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("gone")]
    [InlineData("resized")]
    public void A_colour_picture_let_go_of_and_then_damaged_is_drawn_clear_and_the_log_says_why(string change)
    {
        var png = PngFile.Solid(4, 2, 1, 2, 3);
        _t.WriteResource("Sprite/c.png", png);
        var texture = _t.World.Resources.LoadSprite("Sprite/c")!.Texture;
        // Without the release the texture would still hold its decoded pixels and have no need of
        // the changed file.
        texture.ReleasePixels();
        // Twenty bytes end inside the header chunk, just after the width.
        if (change == "damaged") _t.WriteResource("Sprite/c.png", png[..20]);
        else if (change == "gone") File.Delete(Path.Combine(_t.AssetsFolder, "Resources", "Sprite", "c.png"));
        else _t.WriteResource("Sprite/c.png", PngFile.Solid(2, 2, 1, 2, 3));

        // The blank picture keeps the size the texture was loaded with, 4 by 2 at four bytes a
        // pixel, even when the file has become 2 by 2.
        Assert.Equal(new byte[4 * 2 * 4], texture.Pixels);
        Assert.Contains(_t.Log.Lines, l => l.StartsWith("Sprite \"Sprite/c\": ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_colour_picture_let_go_of_holds_no_copy_of_its_pixels()
    {
        _t.WriteResource("Sprite/c.png", PngFile.Solid(4, 2, 1, 2, 3));
        var texture = _t.World.Resources.LoadSprite("Sprite/c")!.Texture;
        // Only a weak reference is taken here; a local holding the array could keep it alive and
        // fail the test.
        var pixels = PixelsOf(texture);
        texture.ReleasePixels();
        // The second collection takes what became unreachable only after finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(pixels.IsAlive, "the decoded pixels outlive the texture's letting go of them");
    }

    [Fact]
    public void A_texture_made_from_pixels_alone_keeps_them()
    {
        var texture = new Texture("t", 1, 1, [1, 2, 3, 4]);
        // There is no file to decode from again, so the release must leave the only copy in place.
        texture.ReleasePixels();
        Assert.True(texture.HoldsPixels);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.Pixels);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the array lingers in the caller's frame
    /// during the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PixelsOf(Texture texture) => new(texture.Pixels);

    /// <summary>
    /// Takes two bytes a pixel, grey then alpha, in rows from the top.
    /// </summary>
    private static byte[] GreyAlpha(byte[] pixels, int width, int height)
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.GreyAlpha, png);
        return png.ToArray();
    }

    private static string ShippedPage() => Path.Combine(RepoPaths.Assets, "Resources", "Font", "qor_1.png");
}
