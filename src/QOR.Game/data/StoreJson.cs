using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace QOR.Data;

/// <summary>
/// The store file format: one compact JSON object with every field in declaration order under its exact name,
/// UTF-8 text after a byte-order mark. Reading accepts the mark or none, ignores unknown members and leaves missing
/// ones at zero or empty.
/// </summary>
public static class StoreJson
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNameCaseInsensitive = false,
        // Names are shown to players in Chinese; keep them readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The code made at build time for the game's records (GameJsonContext), so no serializer is built by reflection.
        TypeInfoResolver = GameJsonContext.Default,
    };

    public static byte[] Serialize(object obj)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(obj, obj.GetType(), Options);
        var bytes = new byte[Bom.Length + json.Length];
        Bom.CopyTo(bytes, 0);
        json.CopyTo(bytes, Bom.Length);
        return bytes;
    }

    /// <summary>Reads a record from file bytes; throws <see cref="JsonException"/> when they are not one JSON object of that shape.</summary>
    public static T Deserialize<T>(ReadOnlySpan<byte> bytes) where T : class
    {
        if (bytes.StartsWith(Bom)) bytes = bytes[Bom.Length..];
        // The parser checks a string's bytes only when the string is taken, and then throws what is not a JsonException.
        if (!Utf8.IsValid(bytes)) throw new JsonException("not UTF-8 text");
        using var document = JsonDocument.Parse(bytes.ToArray());
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected a JSON object, found {document.RootElement.ValueKind}");
        return document.RootElement.Deserialize<T>(Options) ?? throw new JsonException("empty document");
    }

    /// <summary>True when the bytes hold no text at all (a byte-order mark alone counts as empty).</summary>
    public static bool IsEmptyText(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Bom)) bytes = bytes[Bom.Length..];
        return Encoding.UTF8.GetString(bytes).Trim().Length == 0;
    }
}
