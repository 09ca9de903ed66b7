using StbImageSharp;
using StbImageWriteSharp;

namespace QOR.Engine.Tests;

/// <summary>
/// The RGBA decoder against the general one (StbImageSharp), byte for byte: every picture shipped, every row filter;
/// and the files it does not take (other kinds, damaged ones) go to the general decoder as before.
/// </summary>
public sealed class RgbaPngTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Every_shipped_colour_picture_decodes_as_the_general_decoder_does()
    {
        var pictures = Directory.GetFiles(Path.Combine(RepoPaths.Assets, "Resources"), "*.png", SearchOption.AllDirectories);
        var decoded = 0;
        foreach (var file in pictures)
        {
            var png = File.ReadAllBytes(file);
            if (!RgbaPng.TryDecode(png, out var width, out var height, out var rgba)) continue;
            var expected = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            Assert.True((expected.Width, expected.Height) == (width, height) && expected.Data.AsSpan().SequenceEqual(rgba), file);
            decoded++;
        }
        // The font pages are grey+alpha and left to their own decoder; every other shipped picture is RGBA.
        Assert.Equal(pictures.Length - 4, decoded);
    }

    [Fact]
    public void Every_row_filter_decodes_as_the_general_decoder_does()
    {
        // Noise, gradients and flat runs, so that the writer picks each of PNG's filters for some rows.
        const int width = 37, height = 40;
        var random = new Random(11);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i / 4 % width, i / 4 / width);
            pixels[i] = (byte)((y % 5) switch { 0 => random.Next(256), 1 => x * 7, 2 => 90, 3 => x * y + i % 4, _ => 255 - x });
        }
        var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);

        Assert.True(RgbaPng.TryDecode(png.ToArray(), out var w, out var h, out var rgba));
        Assert.Equal((width, height), (w, h));
        Assert.Equal(pixels, rgba);
    }

    [Fact]
    public void Files_it_does_not_read_are_left_to_the_general_decoder()
    {
        var solid = PngFile.Solid(3, 2, 1, 2, 3);
        var cut = solid[..^30];
        var grey = new MemoryStream();
        new ImageWriter().WritePng(new byte[4], 2, 2, StbImageWriteSharp.ColorComponents.Grey, grey);

        Assert.True(RgbaPng.TryDecode(solid, out _, out _, out _));
        Assert.False(RgbaPng.TryDecode(cut, out _, out _, out _));
        Assert.False(RgbaPng.TryDecode(grey.ToArray(), out _, out _, out _));
        _t.WriteResource("Sprite/cut.png", cut);
        _t.WriteResource("Sprite/grey.png", grey.ToArray());
        Assert.Null(_t.World.Resources.LoadSprite("Sprite/cut"));
        Assert.StartsWith("Sprite \"Sprite/cut\": not a readable PNG", _t.Log.Lines[0]);
        Assert.Equal(2, _t.World.Resources.LoadSprite("Sprite/grey")!.Texture.Width);
    }
}
