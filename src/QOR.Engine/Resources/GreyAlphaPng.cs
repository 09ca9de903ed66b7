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

    /// <summary>The size of a PNG of this kind, read from its header alone; false for any other kind of file.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> png, out int width, out int height) =>
        PngHeader.TryRead(png, PngHeader.GreyAlpha, BytesPerPixel, out width, out height);

    /// <exception cref="InvalidDataException">The file is not of this kind, or is damaged.</exception>
    public static TexturePixels Decode(byte[] png)
    {
        if (!TryReadHeader(png, out var width, out var height)) throw new InvalidDataException("not an 8-bit grey+alpha PNG");
        var stride = width * BytesPerPixel;
        // Row by row, so that only two rows of the inflated data are held, never the whole page of it.
        var (row, above) = (new byte[stride + 1], new byte[stride + 1]);
        var output = new Output(width, height);
        using var inflate = new ZLibStream(new PngImageData(png), CompressionMode.Decompress);
        for (var y = 0; y < height; y++)
        {
            try
            {
                inflate.ReadExactly(row);
            }
            catch (EndOfStreamException ex)
            {
                throw new InvalidDataException("The PNG's image data is cut short.", ex);
            }
            PngFilters.UndoRow(row[0], row.AsSpan(1), above.AsSpan(1), BytesPerPixel);
            output.AddRow(y, row.AsSpan(1));
            (row, above) = (above, row);
        }
        return output.Pixels;
    }

    /// <summary>
    /// The texels decoded so far: one byte of coverage each while every texel that is not clear is white, and RGBA
    /// from the first that is not (the rows before it turn white where they are not clear, which is what they were; their
    /// clear texels, never seen, turn white too).
    /// </summary>
    private sealed class Output(int width, int height)
    {
        private byte[] _alpha = new byte[width * height];
        private byte[]? _rgba;

        public TexturePixels Pixels => _rgba == null ? new(TextureFormat.Alpha8, _alpha) : new(TextureFormat.Rgba32, _rgba);

        public void AddRow(int y, ReadOnlySpan<byte> greyAlpha)
        {
            if (_rgba == null && !IsWhiteWhereSeen(greyAlpha)) ToRgba(y);
            if (_rgba == null)
                for (int x = 0, to = y * width; x < width; x++, to++) _alpha[to] = greyAlpha[2 * x + 1];
            else
                for (int x = 0, to = y * width * 4; x < width; x++, to += 4)
                {
                    _rgba[to] = _rgba[to + 1] = _rgba[to + 2] = greyAlpha[2 * x];
                    _rgba[to + 3] = greyAlpha[2 * x + 1];
                }
        }

        private static bool IsWhiteWhereSeen(ReadOnlySpan<byte> greyAlpha)
        {
            for (var i = 0; i < greyAlpha.Length; i += 2)
                if (greyAlpha[i] != 255 && greyAlpha[i + 1] != 0) return false;
            return true;
        }

        private void ToRgba(int rowsDone)
        {
            _rgba = new byte[width * height * 4];
            for (int i = 0, to = 0; i < rowsDone * width; i++, to += 4)
            {
                _rgba[to] = _rgba[to + 1] = _rgba[to + 2] = 255;
                _rgba[to + 3] = _alpha[i];
            }
            _alpha = [];
        }
    }
}
