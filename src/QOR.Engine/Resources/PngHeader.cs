using System.Buffers.Binary;

namespace QOR.Engine;

/// <summary>The header of an 8-bit, non-interlaced PNG of one colour type, as the fast decoders read it.</summary>
internal static class PngHeader
{
    /// <summary>The PNG colour type of grey with alpha.</summary>
    public const byte GreyAlpha = 4;

    /// <summary>The PNG colour type of red, green, blue and alpha.</summary>
    public const byte Rgba = 6;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The picture's size when <paramref name="png"/> starts with the header of an 8-bit, non-interlaced picture of
    /// <paramref name="colourType"/> whose texels of <paramref name="bytesPerPixel"/> fit in an array; false otherwise.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> png, byte colourType, int bytesPerPixel, out int width, out int height)
    {
        width = height = 0;
        // The header chunk comes first: length (13), "IHDR", then its data: size, depth 8, the colour type, no interlacing.
        if (png.Length < 33 || !png.StartsWith(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var header = png.Slice(16, 13);
        if (header[8] != 8 || header[9] != colourType || header[10] != 0 || header[11] != 0 || header[12] != 0) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        return width > 0 && height > 0 && (long)width * height <= Array.MaxLength / bytesPerPixel;
    }
}
