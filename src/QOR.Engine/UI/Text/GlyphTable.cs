using System.Buffers.Binary;

namespace QOR.Engine;

/// <summary>
/// A font's glyph table in binary, read at every start-up without parsing: the four bytes "QGT1", the glyph count
/// (int32), then one 20-byte record a glyph: the code point (int32), then p, x, y, w, h, ox, oy and adv (int16 each),
/// all little-endian; see <see cref="FontGlyph"/>. A later record for a code point replaces an earlier one.
/// </summary>
internal static class GlyphTable
{
    private const int HeaderSize = 8, RecordSize = 20;

    /// <exception cref="FormatException">The bytes are not a glyph table, or not as long as their count says.</exception>
    public static void Read(ReadOnlySpan<byte> bytes, GlyphMap into)
    {
        if (bytes.Length < HeaderSize || !bytes.StartsWith("QGT1"u8))
            throw new FormatException("Glyph table: it does not begin with \"QGT1\".");
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (count < 0 || bytes.Length - HeaderSize != (long)count * RecordSize)
            throw new FormatException($"Glyph table: {count} glyphs do not fit its {bytes.Length} bytes.");
        into.EnsureCapacity(into.Count + count);
        for (var i = 0; i < count; i++)
        {
            var r = bytes.Slice(HeaderSize + i * RecordSize, RecordSize);
            var c = BinaryPrimitives.ReadInt32LittleEndian(r);
            into.Set(new FontGlyph(c, Field(r, 0), Field(r, 1), Field(r, 2), Field(r, 3), Field(r, 4), Field(r, 5), Field(r, 6), Field(r, 7)));
        }
    }

    private static short Field(ReadOnlySpan<byte> record, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(record[(4 + 2 * index)..]);
}
