using System.Text.Json;
using System.Text.Unicode;

namespace QOR.Data;

/// <summary>
/// Reads a tower document's bytes, refusing what no tower is: text that is not UTF-8, more than
/// <see cref="MaxBytes"/>, nesting deeper than <see cref="MaxDepth"/>, JSON that does not parse, a key missing or of
/// the wrong shape. The answer is the document or why it is none, in the player's words.
/// </summary>
public static class TowerDocumentReading
{
    /// <summary>Far beyond fifty floors of cells; a larger file is no tower.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>A tower nests seven deep (document, levels, level, cells, cell); more is refused before it is built.</summary>
    public const int MaxDepth = 16;

    private static readonly string[] Keys = ["tower", "userInfo", "checkpointInfo", "enemyInfo", "treasureInfo", "doorInfo"];

    public static (TowerContents? document, string? problem) Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.Length > MaxBytes) return (null, GameTexts.Format(GameTexts.TowerTooLarge, MaxBytes / 1024 / 1024));
        if (!Utf8.IsValid(bytes)) return (null, GameTexts.TowerNotUtf8);
        try
        {
            using var json = Parse(bytes);
            return Parts(json.RootElement);
        }
        catch (JsonException ex)
        {
            return (null, GameTexts.Format(GameTexts.TowerNotJson, (ex.LineNumber ?? 0) + 1));
        }
        catch (FormatException ex)
        {
            return (null, ex.Message);
        }
    }

    /// <summary>The document of bytes that <see cref="Read"/> accepted, for the configuration loader to keep.</summary>
    public static JsonDocument Parse(ReadOnlySpan<byte> bytes) =>
        JsonDocument.Parse(bytes.StartsWith("\uFEFF"u8) ? bytes[3..].ToArray() : bytes.ToArray(), new JsonDocumentOptions { MaxDepth = MaxDepth });

    private static (TowerContents?, string?) Parts(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return (null, GameTexts.TowerNotObject);
        foreach (var key in Keys)
            if (!root.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
                return (null, GameTexts.Format(GameTexts.TowerKeyMissing, key));
        var header = Part<TowerHeader>(root, "tower");
        var levels = Part<CheckpointList>(root, "checkpointInfo");
        var document = new TowerContents(header, Part<User>(root, "userInfo"), levels.data ?? [],
            Part<Enemy[]>(root, "enemyInfo"), Part<Treasure[]>(root, "treasureInfo"), Part<Door[]>(root, "doorInfo"));
        return (document, null);
    }

    private static T Part<T>(JsonElement root, string key) where T : class
    {
        try
        {
            return root.GetProperty(key).Deserialize<T>(StoreJson.Options)!;
        }
        catch (JsonException)
        {
            throw new FormatException(GameTexts.Format(GameTexts.TowerKeyWrongShape, key));
        }
    }
}
