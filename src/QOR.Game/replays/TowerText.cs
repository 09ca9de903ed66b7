using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using QOR.Data;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// The tower document as a record is checked against: its SHA-256 (of its UTF-8 text without a byte-order mark, so
/// the file and the text the game fetched hash alike), the rules of its catalogue and the state a new run starts from.
/// </summary>
public sealed class TowerText
{
    private TowerText(string hash, TowerRules rules, PlayState newRun) => (Hash, Rules, NewRun) = (hash, rules, newRun);

    public string Hash { get; }

    public TowerRules Rules { get; }

    /// <summary>The hero on level 1 where the document places him, every level as the document holds it.</summary>
    public PlayState NewRun { get; }

    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF'))));

    /// <summary>Reads the document.</summary>
    /// <exception cref="JsonException">It is not a tower document of the game's shape.</exception>
    public static TowerText Parse(string text)
    {
        using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
        var root = document.RootElement;
        var hero = Read<User>(root, "userInfo");
        var levels = Read<CheckpointList>(root, "checkpointInfo").data;
        if (levels.Count == 0) throw new JsonException("the document has no levels");
        var rules = new TowerRules(Read<Enemy[]>(root, "enemyInfo"), Read<Treasure[]>(root, "treasureInfo"), Read<Door[]>(root, "doorInfo"));
        return new TowerText(HashOf(text), rules, PlayState.Read(hero, levels, 1, 0));
    }

    private static T Read<T>(JsonElement root, string key) where T : class =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value)
            ? value.Deserialize<T>(StoreJson.Options) ?? throw new JsonException($"\"{key}\" is null")
            : throw new JsonException($"the document has no \"{key}\"");
}
