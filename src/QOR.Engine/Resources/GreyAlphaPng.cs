using System.Buffers.Binary;
using System.IO.Compression;

namespace QOR.Engine;

/// <summary>
/// Decodes an 8-bit grey+alpha PNG without interlacing, the kind the art tool writes for font atlas pages, inflating
/// with the runtime's native zlib: several times faster than the general decoder on a 2048 × 2048 page. A page that
/// is white wherever it is not clear is a coverage mask and decodes to one byte a texel (<see cref="TextureFormat.Alpha8"/>);
/// any other to RGBA.
/// </summary>
internal static class GreyAlphaPng
{
    private const int BytesPerPixel = 2;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size of a PNG of this kind, read from its header alone; false for any other kind of file.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // The header chunk comes first: length (13), "IHDR", then its data.
        if (png.Length < 33 || !png.StartsWith(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var header = png.Slice(16, 13);
        if (header[8] != 8 || header[9] != 4 || header[10] != 0 || header[11] != 0 || header[12] != 0) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        return width > 0 && height > 0;
    }

    /// <exception cref="InvalidDataException">The file is not of this kind, or is damaged.</exception>
    public static TexturePixels Decode(byte[] png)
    {
        if (!TryReadHeader(png, out var width, out var height)) throw new InvalidDataException("not an 8-bit grey+alpha PNG");
        var raw = Inflate(png, width, height);
        return IsCoverageMask(raw, width, height) ? Coverage(raw, width, height) : Rgba(raw, width, height);
    }

    private static byte[] Inflate(byte[] png, int width, int height)
    {
        using var compressed = new MemoryStream();
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) compressed.Write(png.AsSpan(at + 8, length));
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        compressed.Position = 0;
        var stride = width * BytesPerPixel;
        var raw = new byte[height * (stride + 1)];
        try
        {
            using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
            inflate.ReadExactly(raw);
        }
        catch (EndOfStreamException ex)
        {
            throw new InvalidDataException("The PNG's image data is cut short.", ex);
        }
        PngFilters.Undo(raw, stride, height, BytesPerPixel);
        return raw;
    }

    private static bool IsCoverageMask(byte[] raw, int width, int height)
    {
        for (var y = 0; y < height; y++)
            for (int x = 0, at = RowStart(y, width); x < width; x++, at += 2)
                if (raw[at] != 255 && raw[at + 1] != 0) return false;
        return true;
    }

    private static TexturePixels Coverage(byte[] raw, int width, int height)
    {
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
            for (int x = 0, at = RowStart(y, width), to = y * width; x < width; x++, at += 2, to++)
                alpha[to] = raw[at + 1];
        return new TexturePixels(TextureFormat.Alpha8, alpha);
    }

    private static TexturePixels Rgba(byte[] raw, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (int x = 0, at = RowStart(y, width), to = y * width * 4; x < width; x++, at += 2, to += 4)
            {
                rgba[to] = rgba[to + 1] = rgba[to + 2] = raw[at];
                rgba[to + 3] = raw[at + 1];
            }
        return new TexturePixels(TextureFormat.Rgba32, rgba);
    }

    // Each row of the inflated data is a filter byte followed by the row's grey+alpha pairs.
    private static int RowStart(int y, int width) => y * (width * BytesPerPixel + 1) + 1;
}
