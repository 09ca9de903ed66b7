using System.Text;
using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// The JSON description of a bitmap font, read token by token: glyphs given inline can number thousands, where a
/// reflection-based deserializer costs several times as much (a large atlas keeps them in a binary
/// <see cref="GlyphTable"/> instead, which the description names). Members are matched exactly
/// (case-sensitive); unknown members are skipped; a null string or array counts as absent; a leading byte-order mark
/// is allowed.
/// </summary>
internal sealed class FontDescription
{
    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    public string face = "";
    public string license = "";
    public int size;
    public float lineHeight;
    public float ascent;
    public List<string> pages = new();
    public string glyphTable = "";
    /// <summary>The glyphs given inline; a later one for a code point replaces an earlier one.</summary>
    public GlyphMap glyphs = new();

    /// <exception cref="JsonException">The text is not JSON of this shape.</exception>
    /// <exception cref="InvalidOperationException">A member has a value of the wrong kind.</exception>
    /// <exception cref="FormatException">A number does not fit its member.</exception>
    public static FontDescription Read(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8.StartsWith(Bom) ? utf8[Bom.Length..] : utf8);
        var description = new FontDescription();
        Expect(ref reader, JsonTokenType.StartObject);
        while (NextMember(ref reader)) description.ReadMember(ref reader);
        if (reader.Read()) throw new JsonException("Unexpected content after the description.");
        return description;
    }

    private void ReadMember(ref Utf8JsonReader reader)
    {
        if (reader.ValueTextEquals("glyphs"u8)) ReadGlyphs(ref reader);
        else if (reader.ValueTextEquals("pages"u8)) ReadPages(ref reader);
        else if (reader.ValueTextEquals("size"u8)) size = NextNumber(ref reader).GetInt32();
        else if (reader.ValueTextEquals("lineHeight"u8)) lineHeight = NextNumber(ref reader).GetSingle();
        else if (reader.ValueTextEquals("ascent"u8)) ascent = NextNumber(ref reader).GetSingle();
        else if (reader.ValueTextEquals("face"u8)) face = NextString(ref reader) ?? "";
        else if (reader.ValueTextEquals("license"u8)) license = NextString(ref reader) ?? "";
        else if (reader.ValueTextEquals("glyphTable"u8)) glyphTable = NextString(ref reader) ?? "";
        else Skip(ref reader);
    }

    private void ReadPages(ref Utf8JsonReader reader)
    {
        if (!NextArray(ref reader)) return;
        while (Read(ref reader) != JsonTokenType.EndArray) pages.Add(reader.GetString() ?? "");
    }

    private void ReadGlyphs(ref Utf8JsonReader reader)
    {
        if (!NextArray(ref reader)) return;
        while (Read(ref reader) != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A glyph must be an object.");
            glyphs.Set(ReadGlyph(ref reader));
        }
    }

    private static FontGlyph ReadGlyph(ref Utf8JsonReader reader)
    {
        int c = 0, p = 0;
        Span<float> lengths = stackalloc float[GlyphMembers];
        while (NextMember(ref reader))
        {
            var member = GlyphMember(reader.ValueIsEscaped ? Encoding.UTF8.GetBytes(reader.GetString()!) : reader.ValueSpan);
            if (member < 0)
            {
                Skip(ref reader);
                continue;
            }
            Expect(ref reader, JsonTokenType.Number);
            if (member == 0) c = reader.GetInt32();
            else if (member == 1) p = reader.GetInt32();
            else lengths[member] = reader.GetSingle();
        }
        return new FontGlyph(c, p, lengths[2], lengths[3], lengths[4], lengths[5], lengths[6], lengths[7], lengths[8]);
    }

    private const int GlyphMembers = 9;

    // Matched on the raw bytes: there are tens of thousands of these names in a full atlas.
    private static int GlyphMember(ReadOnlySpan<byte> name) => name switch
    {
        [(byte)'c'] => 0,
        [(byte)'p'] => 1,
        [(byte)'x'] => 2,
        [(byte)'y'] => 3,
        [(byte)'w'] => 4,
        [(byte)'h'] => 5,
        [(byte)'o', (byte)'x'] => 6,
        [(byte)'o', (byte)'y'] => 7,
        [(byte)'a', (byte)'d', (byte)'v'] => 8,
        _ => -1,
    };

    /// <summary>Moves to the next member name of the object being read; false at its end.</summary>
    private static bool NextMember(ref Utf8JsonReader reader) => Read(ref reader) == JsonTokenType.PropertyName;

    private static ref Utf8JsonReader NextNumber(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.Number);
        return ref reader;
    }

    private static string? NextString(ref Utf8JsonReader reader) =>
        Read(ref reader) == JsonTokenType.Null ? null : reader.GetString();

    /// <summary>Moves into the array that is the member's value; false when the value is null.</summary>
    private static bool NextArray(ref Utf8JsonReader reader)
    {
        if (Read(ref reader) == JsonTokenType.Null) return false;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected an array.");
        return true;
    }

    private static void Skip(ref Utf8JsonReader reader)
    {
        Read(ref reader);
        reader.Skip();
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (Read(ref reader) != type) throw new JsonException($"Expected {type}, found {reader.TokenType}.");
    }

    private static JsonTokenType Read(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The description ends too early.");
}
