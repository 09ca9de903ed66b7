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
            Fill(table, document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            world.Log.Write($"{EnglishDocument}: {ex.Message}; names are shown in Chinese");
            return new Table();
        }
        return table;
    }

    private static void Fill(Table table, JsonElement root)
    {
        foreach (var key in new[] { "enemyInfo", "treasureInfo", "doorInfo" })
            foreach (var record in root.GetProperty(key).EnumerateArray())
                table.Items[record.GetProperty("id").GetInt32()] = record.GetProperty("name").GetString() ?? "";
        foreach (var level in root.GetProperty("checkpointInfo").GetProperty("data").EnumerateArray())
            table.Levels[level.GetProperty("id").GetInt32()] = level.GetProperty("name").GetString() ?? "";
    }

    private sealed class Table
    {
        public Dictionary<int, string> Items { get; } = new();

        public Dictionary<int, string> Levels { get; } = new();
    }
}
