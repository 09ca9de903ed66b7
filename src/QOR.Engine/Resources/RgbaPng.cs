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

    /// <summary>The picture's size and RGBA texels; false when the file is not of this kind or does not decode.</summary>
    public static bool TryDecode(byte[] png, out int width, out int height, out byte[] rgba)
    {
        rgba = [];
        if (!PngHeader.TryRead(png, PngHeader.Rgba, BytesPerPixel, out width, out height)) return false;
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
