using System.Text.Json;
using QOR.Data;

namespace Kiv.Util.Vo;

/// <summary>
/// Reads a message record from the native side's JSON: keys that match a field name exactly set it, other keys are
/// ignored, absent keys keep the record's defaults. Anything but a JSON object is a <see cref="JsonException"/>.
/// A platform layer of this process writes its answers with <see cref="Write{T}"/>.
/// </summary>
public static class VoJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        TypeInfoResolver = GameJsonContext.Default,
    };

    public static T Parse<T>(string? json) where T : class, new()
    {
        if (json == null) throw new JsonException("The message has no argument.");
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object, got {document.RootElement.ValueKind}.");
        return document.RootElement.Deserialize<T>(Options) ?? new T();
    }

    /// <summary>The record as one JSON object, its fields under their exact names.</summary>
    public static string Write<T>(T vo) where T : class => JsonSerializer.Serialize(vo, Options);
}
