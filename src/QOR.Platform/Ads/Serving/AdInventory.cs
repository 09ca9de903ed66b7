using System.Text.Json;

namespace QOR.Platform.Ads;

/// <summary>
/// The ad units the house network serves, parsed from a JSON object that maps each ad unit id to its creative:
/// <c>{ "unit id": { "picture": "Ads/banner_1", "latency": 0.5, "countdown": 5 } }</c>, where "latency" (seconds, 0 when
/// absent) delays the fill and "countdown" (seconds, 5 when absent) is the watch time of a rewarded ad.
/// </summary>
internal sealed class AdInventory
{
    public const float DefaultCountdownSeconds = 5f;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, Creative> _creatives;

    private AdInventory(Dictionary<string, Creative> creatives, string? unavailableReason)
    {
        _creatives = creatives;
        UnavailableReason = unavailableReason;
    }

    /// <summary>Why nothing can be served; null for a usable inventory.</summary>
    public string? UnavailableReason { get; }

    public int Count => _creatives.Count;

    /// <summary>An inventory that fills no request.</summary>
    public static AdInventory Unavailable(string reason) => new(new Dictionary<string, Creative>(), reason);

    public Creative? Find(string adUnitId) => _creatives.GetValueOrDefault(adUnitId);

    /// <summary>Parses the whole file or nothing: one bad entry makes the inventory unavailable.</summary>
    public static AdInventory Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            return new AdInventory(ReadUnits(document.RootElement), null);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            return Unavailable(ex.Message);
        }
    }

    private static Dictionary<string, Creative> ReadUnits(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the inventory is not a JSON object");
        var creatives = new Dictionary<string, Creative>(StringComparer.Ordinal);
        foreach (var unit in root.EnumerateObject()) creatives[unit.Name] = ReadCreative(unit);
        return creatives;
    }

    private static Creative ReadCreative(JsonProperty unit)
    {
        var entry = unit.Value;
        if (entry.ValueKind != JsonValueKind.Object) throw Bad(unit, "is not an object");
        if (!entry.TryGetProperty("picture", out var picture) || picture.ValueKind != JsonValueKind.String)
            throw Bad(unit, "has no \"picture\" text");
        var latency = ReadSeconds(unit, "latency", 0f, allowZero: true);
        var countdown = ReadSeconds(unit, "countdown", DefaultCountdownSeconds, allowZero: false);
        return new Creative(picture.GetString()!, latency, countdown);
    }

    private static float ReadSeconds(JsonProperty unit, string key, float fallback, bool allowZero)
    {
        if (!unit.Value.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var seconds) || !float.IsFinite(seconds))
            throw Bad(unit, $"has a \"{key}\" that is not a number");
        if (seconds < 0 || (!allowZero && seconds == 0)) throw Bad(unit, $"has a \"{key}\" out of range");
        return seconds;
    }

    private static FormatException Bad(JsonProperty unit, string what) => new($"ad unit \"{unit.Name}\" {what}");
}
