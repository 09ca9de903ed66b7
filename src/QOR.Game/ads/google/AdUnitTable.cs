using System.Text.Json;
using QOR.Data;
using QOR.Engine;

namespace Ad.Google;

/// <summary>
/// The ad unit ids of the placements, read once per world from "ads/units.json" of the read-only data folder:
/// <c>{ "banner": { "Test": "...", "banner_1": "..." }, "interstitial": { ... }, "reward": { ... } }</c>.
/// A file that is missing or malformed writes one line to the debug log and leaves every id empty, so every request
/// fails to load and the game plays on without ads.
/// </summary>
public sealed class AdUnitTable
{
    public const string FilePath = "ads/units.json";
    public const string TestKey = "Test";
    public const string Banner = "banner";
    public const string Interstitial = "interstitial";
    public const string Reward = "reward";

    private readonly Dictionary<string, Dictionary<string, string>> _kinds;

    private AdUnitTable(Dictionary<string, Dictionary<string, string>> kinds) => _kinds = kinds;

    /// <summary>The table of the current world, read on first use.</summary>
    public static AdUnitTable Current => World.Current.Store.Get(Load);

    /// <summary>The id configured for a placement of a kind; empty when there is none.</summary>
    public string IdOf(string kind, string key) =>
        _kinds.TryGetValue(kind, out var ids) && ids.TryGetValue(key, out var id) ? id : "";

    public static AdUnitTable Parse(string json)
    {
        var kinds = JsonSerializer.Deserialize(json, GameJsonContext.Default.DictionaryStringDictionaryStringString)
            ?? throw new JsonException("The ad unit table is null.");
        return new AdUnitTable(kinds);
    }

    // Read on the main thread at the first ad request: a wrapper needs its table before its request goes out, and the
    // file is small and local.
    private static AdUnitTable Load(World world)
    {
        var fetched = world.Folders.ReadReadOnly(FilePath);
        try
        {
            if (fetched.Succeeded) return Parse(fetched.Text!);
            world.Log.Write($"Ads are off: {FilePath}: {fetched.Error}");
        }
        catch (JsonException ex)
        {
            world.Log.Write($"Ads are off: {FilePath}: {ex.Message}");
        }
        return new AdUnitTable(new Dictionary<string, Dictionary<string, string>>());
    }
}
