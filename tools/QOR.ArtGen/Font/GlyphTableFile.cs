using System.Buffers.Binary;

namespace QOR.ArtGen.Font;

/// <summary>
/// The glyph table as the engine reads it at every start-up, with no parsing: the four bytes "QGT1", the glyph count
/// (int32), then one 20-byte record a glyph in code-point order: the code point (int32), then page, x, y, w, h, ox,
/// oy and advance (int16 each), all little-endian, in atlas pixels.
/// </summary>
public static class GlyphTableFile
{
    public const int RecordSize = 20;

    public static byte[] Write(IReadOnlyList<(int Code, (int P, int X, int Y, int W, int H, int Ox, int Oy, int Adv) G)> glyphs)
    {
        var bytes = new byte[8 + glyphs.Count * RecordSize];
        "QGT1"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), glyphs.Count);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var (code, g) = glyphs[i];
            var record = bytes.AsSpan(8 + i * RecordSize, RecordSize);
            BinaryPrimitives.WriteInt32LittleEndian(record, code);
            int[] values = [g.P, g.X, g.Y, g.W, g.H, g.Ox, g.Oy, g.Adv];
            for (int k = 0; k < values.Length; k++)
                BinaryPrimitives.WriteInt16LittleEndian(record[(4 + 2 * k)..], checked((short)values[k]));
        }
        return bytes;
    }
}
