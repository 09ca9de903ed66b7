using QOR;
using System.Globalization;
using System.Text.Json;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// What the level editor reads from the configuration document: the tower's levels, to open one for editing, and the
/// names of the cell codes, to show beside the chosen code. A missing or broken document leaves both empty.
/// </summary>
public sealed class EditorCatalogue
{
    public const string DOCUMENTPATH = "zh-cn/qor.json";

    private readonly Dictionary<int, string> _names = new();

    public IReadOnlyList<Checkpoint> Levels { get; private set; } = [];

    /// <summary>Why the document could not be read, or null when it was.</summary>
    public string? Error { get; private set; }

    public static EditorCatalogue Read(DataFolders folders)
    {
        var catalogue = new EditorCatalogue();
        var read = folders.ReadReadOnly(DOCUMENTPATH);
        if (!read.Succeeded)
        {
            catalogue.Error = read.Error;
            return catalogue;
        }
        try
        {
            using var document = JsonDocument.Parse(read.Text!.TrimStart('\uFEFF'));
            catalogue.Fill(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            catalogue.Error = $"{DOCUMENTPATH}: {ex.Message}";
            catalogue.Levels = [];
        }
        return catalogue;
    }

    /// <summary>The level with this id from the document, or null.</summary>
    public Checkpoint? Level(int id) => Levels.FirstOrDefault(level => level.id == id);

    /// <summary>The name of a cell code: the catalogue's name of a treasure, monster or door, or the scenery's own name.</summary>
    public string NameOf(int code) =>
        _names.TryGetValue(code, out var name) ? ShownNames.OfItem(code, name)
        : GameTexts.EditorSceneryNames.TryGetValue(code, out var scenery) ? scenery
        : code.ToString(CultureInfo.InvariantCulture);

    private void Fill(JsonElement root)
    {
        Levels = root.GetProperty("checkpointInfo").Deserialize<CheckpointList>(StoreJson.Options)?.data ?? [];
        foreach (var key in new[] { "enemyInfo", "treasureInfo", "doorInfo" })
            foreach (var record in root.GetProperty(key).EnumerateArray())
                if (record.TryGetProperty("id", out var id) && record.TryGetProperty("name", out var name))
                    _names[id.GetInt32()] = name.GetString() ?? "";
    }
}
