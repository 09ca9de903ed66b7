using System.Buffers.Binary;
using System.IO.Compression;

namespace QOR.Engine;

/// <summary>
/// Decodes an 8-bit RGBA PNG without interlacing, the kind the art tool writes for every picture, inflating with the
/// runtime's native zlib: the start screen's background decodes several times faster than with the general decoder,
/// on the thread that builds the first screen. Any other kind of PNG, and any file this cannot read, is left to the
/// general decoder, which then decides what the picture is or why it is damaged.
/// </summary>
internal static class RgbaPng
{
    private const int BytesPerPixel = 4;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's size and RGBA texels; false when the file is not of this kind or does not decode.</summary>
    public static bool TryDecode(byte[] png, out int width, out int height, out byte[] rgba)
    {
        rgba = [];
        if (!TryReadHeader(png, out width, out height)) return false;
        try
        {
            rgba = Inflate(png, width, height);
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    private static bool TryReadHeader(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // The header chunk comes first: length (13), "IHDR", then its data: size, depth 8, colour type 6, no interlacing.
        if (png.Length < 33 || !png.StartsWith(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var header = png.Slice(16, 13);
        if (header[8] != 8 || header[9] != 6 || header[10] != 0 || header[11] != 0 || header[12] != 0) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        return width > 0 && height > 0 && (long)width * height <= Array.MaxLength / BytesPerPixel;
    }

    private static byte[] Inflate(byte[] png, int width, int height)
    {
        var stride = width * BytesPerPixel;
        var rgba = new byte[stride * height];
        var filter = new byte[1];
        using var inflate = new ZLibStream(new PngImageData(png), CompressionMode.Decompress);
        for (var y = 0; y < height; y++)
        {
            // Each row is undone in place in the picture itself, against the row above it there (zeros above the first).
            var row = rgba.AsSpan(y * stride, stride);
            inflate.ReadExactly(filter);
            inflate.ReadExactly(row);
            PngFilters.UndoRow(filter[0], row, y == 0 ? new byte[stride] : rgba.AsSpan((y - 1) * stride, stride), BytesPerPixel);
        }
        return rgba;
    }
}
