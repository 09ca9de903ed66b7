using System.Buffers;
using System.Text.Unicode;
using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// The preferences' file format: one compact JSON object of 32-bit integers by key, as the serializer writes and
/// reads a dictionary of them with its default options. Read and written token by token, because the serializer's
/// dictionary code over integers is compiled at run time, at every start, before the first screen.
/// </summary>
public static class PreferenceJson
{
    public static byte[] Write(Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The values in the bytes; null for the JSON literal null. A byte-order mark is refused, as the serializer refuses it.</summary>
    /// <exception cref="JsonException">The bytes are not one JSON object whose values are all 32-bit integers.</exception>
    public static Dictionary<string, int>? Read(ReadOnlySpan<byte> utf8)
    {
        // The reader checks the bytes of a key only when the key is taken, and then throws what is not a JsonException.
        if (!Utf8.IsValid(utf8)) throw new JsonException("The preferences are not UTF-8 text.");
        var reader = new Utf8JsonReader(utf8);
        if (!reader.Read()) throw new JsonException("The preferences hold no JSON value.");
        Dictionary<string, int>? values = null;
        if (reader.TokenType != JsonTokenType.Null) values = ReadObject(ref reader);
        // Nothing may follow the value but white space; the reader throws on anything else.
        if (reader.Read()) throw new JsonException("The preferences hold more than one JSON value.");
        return values;
    }

    private static Dictionary<string, int> ReadObject(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"The preferences are a {reader.TokenType}, not an object.");
        var values = new Dictionary<string, int>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                throw new JsonException($"The preference \"{key}\" is not a 32-bit integer.");
            values[key] = value;
        }
        return values;
    }
}
