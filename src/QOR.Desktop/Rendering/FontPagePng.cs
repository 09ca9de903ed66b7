using System.Buffers.Binary;
using System.IO.Compression;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Decodes a font atlas page as the art tool writes it, an 8-bit grey+alpha PNG without interlacing, to RGBA and to
/// RGBA premultiplied by alpha in one pass, inflating with the runtime's native zlib: a 2048 × 2048 page is on the
/// start-up path, and this is several times faster than the general decoder. Any other kind of PNG gives null.
/// </summary>
/// <exception cref="InvalidDataException">The file is damaged.</exception>
internal static class FontPagePng
{
    private const int BytesPerPixel = 2;

    public sealed record Page(int Width, int Height, byte[] Rgba, byte[] Premultiplied);

    public static Page? TryDecode(byte[] png)
    {
        if (!png.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A])) return null;
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (!IsPlainGreyAlpha(data)) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no image header.");
        compressed.Position = 0;
        var stride = width * BytesPerPixel;
        var raw = new byte[height * (stride + 1)];
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress)) inflate.ReadExactly(raw);
        PngFilters.Undo(raw, stride, height, BytesPerPixel);
        return Expand(raw, width, height);
    }

    // 8-bit depth, colour type 4 (grey with alpha), deflate, standard filters, no interlacing.
    private static bool IsPlainGreyAlpha(ReadOnlySpan<byte> header) =>
        header.Length == 13 && header[8] == 8 && header[9] == 4 && header[10] == 0 && header[11] == 0 && header[12] == 0;

    private static Page Expand(byte[] raw, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var premultiplied = new byte[rgba.Length];
        for (var y = 0; y < height; y++)
        {
            var source = y * (width * BytesPerPixel + 1) + 1;
            var target = y * width * 4;
            for (var x = 0; x < width; x++, source += 2, target += 4)
            {
                byte grey = raw[source], alpha = raw[source + 1];
                rgba[target] = rgba[target + 1] = rgba[target + 2] = grey;
                rgba[target + 3] = alpha;
                if (alpha == 0) continue;
                premultiplied[target] = premultiplied[target + 1] = premultiplied[target + 2] = (byte)((grey * alpha + 127) / 255);
                premultiplied[target + 3] = alpha;
            }
        }
        return new Page(width, height, rgba, premultiplied);
    }
}
