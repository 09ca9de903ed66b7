using System.Text.Json;
using QOR.Engine;

namespace QOR;

/// <summary>
/// The names the player reads of monsters, treasures, doors and levels. The game plays by the Chinese configuration
/// document whatever the language; in English these names come from the English document ("en/qor.json", the same
/// tower), by id. A missing or damaged English document leaves the Chinese names, with one line in the debug log.
/// </summary>
public static class ShownNames
{
    public const string EnglishDocument = Language.EnglishCode + "/qor.json";

    /// <summary>The name to show of the monster, treasure or door <paramref name="id"/>, whose Chinese name is <paramref name="chinese"/>.</summary>
    public static string OfItem(int id, string chinese) => Language.IsEnglish ? Names().Items.GetValueOrDefault(id, chinese) : chinese;

    /// <summary>The name to show of level <paramref name="level"/>, whose Chinese name is <paramref name="chinese"/>.</summary>
    public static string OfLevel(int level, string chinese) => Language.IsEnglish ? Names().Levels.GetValueOrDefault(level, chinese) : chinese;

    private static Table Names() => World.Current.Store.Get(Read);

    private static Table Read(World world)
    {
        var table = new Table();
        var fetch = world.Folders.ReadReadOnly(EnglishDocument);
        try
        {
            if (!fetch.Succeeded) throw new InvalidDataException(fetch.Error);
            using var document = JsonDocument.Parse(fetch.Text!.TrimStart('\uFEFF'));
            var lacking = Fill(table, document.RootElement);
            if (lacking.Count > 0) world.Log.Write($"{EnglishDocument} lacks {string.Join(", ", lacking)}; those names are shown in Chinese");
            return table;
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            world.Log.Write($"{EnglishDocument}: {ex.Message}; names are shown in Chinese");
            return new Table();
        }
    }

    // Every name there is, by id; what is missing or not a name is left to the Chinese and named in the result.
    private static List<string> Fill(Table table, JsonElement root)
    {
        var lacking = new List<string>();
        foreach (var key in new[] { "enemyInfo", "treasureInfo", "doorInfo" })
            FillFrom(table.Items, Member(root, key), key, lacking);
        FillFrom(table.Levels, Member(Member(root, "checkpointInfo"), "data"), "checkpointInfo.data", lacking);
        return lacking;
    }

    private static void FillFrom(Dictionary<int, string> names, JsonElement? records, string key, List<string> lacking)
    {
        if (records is not { ValueKind: JsonValueKind.Array } array)
        {
            lacking.Add(key);
            return;
        }
        var i = 0;
        foreach (var record in array.EnumerateArray())
        {
            if (Member(record, "id") is { ValueKind: JsonValueKind.Number } id && id.TryGetInt32(out var number)
                && Member(record, "name") is { ValueKind: JsonValueKind.String } name && name.GetString() is { Length: > 0 } text)
                names[number] = text;
            else lacking.Add($"{key}[{i}].name");
            i++;
        }
    }

    private static JsonElement? Member(JsonElement? element, string name) =>
        element is { ValueKind: JsonValueKind.Object } e && e.TryGetProperty(name, out var value) ? value : null;

    private sealed class Table
    {
        public Dictionary<int, string> Items { get; } = new();

        public Dictionary<int, string> Levels { get; } = new();
    }
}
