/*
 * Turns a JSON document into a Tower, reporting unreadable files, bad JSON and badly shaped
 * sections as one exception type. Load reads the text and hands it to Parse, which opens the
 * document once and pulls each section out through Read. Levels come first, so a fault there is
 * reported before one in the hero or catalogue.
 */
using System.Text.Json;
using QOR.Data;

namespace QOR.LevelCheck.Rules;

/// <summary>The document cannot be read as a tower: not JSON, a key missing or a value of the wrong shape.</summary>
public sealed class TowerFormatException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Reads the configuration document by its five top-level keys, matching member names exactly; a tower document
/// also has the header "tower".
/// </summary>
public static class TowerDocument
{
    /// <summary>
    /// The serializer skips public fields by default, so without IncludeFields members declared as
    /// fields would keep their defaults and raise no error.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static Tower Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (IOException e)
        {
            throw new TowerFormatException($"cannot read {path}: {e.Message}", e);
        }
    }

    public static Tower Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new TowerFormatException($"not valid JSON: {e.Message}", e);
        }
        // The sections are deserialized while the document is open, since its elements cannot be
        // read after disposal.
        using (doc)
        {
            var levels = Read<CheckpointList>(doc, "checkpointInfo").data
                ?? throw new TowerFormatException("\"checkpointInfo\" has no \"data\" array");
            // The header alone may be absent, giving null; a "tower" key that is present but holds
            // null still fails in Read.
            return new Tower(
                Read<User>(doc, "userInfo"),
                levels,
                Read<List<Enemy>>(doc, "enemyInfo"),
                Read<List<Treasure>>(doc, "treasureInfo"),
                Read<List<Door>>(doc, "doorInfo"),
                doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("tower", out _) ? Read<TowerHeader>(doc, "tower") : null);
        }
    }

    private static T Read<T>(JsonDocument doc, string key)
    {
        // TryGetProperty throws InvalidOperationException on a non-object root such as [], so the
        // kind is tested first.
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new TowerFormatException("the document is not a JSON object");
        if (!doc.RootElement.TryGetProperty(key, out var value))
            throw new TowerFormatException($"key \"{key}\" is missing");
        try
        {
            // A JSON null deserializes to null and is refused here; this exception is no
            // JsonException, so it passes the catch below unwrapped.
            return value.Deserialize<T>(Options) ?? throw new TowerFormatException($"\"{key}\" is null");
        }
        catch (JsonException e)
        {
            throw new TowerFormatException($"\"{key}\" has the wrong shape: {e.Message}", e);
        }
    }
}
