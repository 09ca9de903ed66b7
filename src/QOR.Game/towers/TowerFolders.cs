using System.Text.Json;
using System.Text.RegularExpressions;
using QOR.Engine;

namespace QOR.Data;

/// <summary>
/// The towers of the data folder: every folder "towers/&lt;id&gt;" holding "tower.json", read through the data
/// folder's guards (a link is not followed, a pipe or device not opened, a huge file not read) and checked by
/// <see cref="TowerCheck"/>. A tower that fails is listed with its reason; none stops the game.
/// </summary>
public static partial class TowerFolders
{
    public const string Folder = "towers";
    public const string DocumentName = "tower.json";

    /// <summary>The highest monster id of the shipped tower, whose pictures every tower may use.</summary>
    public const int ShippedMonsters = 3015;

    /// <summary>The id of the built-in second tower; its saves are kept in "towers/second/" like a folder tower's.</summary>
    public const string BuiltInId = "second";

    /// <summary>The built-in second tower's document in the read-only folder.</summary>
    public const string BuiltInPath = "towers/second/tower.json";

    /// <summary>The folder towers by id, in order of their ids; the built-in tower's folder holds its saves, no tower.</summary>
    public static List<FolderTower> List(DataFolders folders) =>
        [.. folders.Subfolders(Folder).Where(f => f.Name != BuiltInId)
            .Select(f => f.IsLink ? new FolderTower(f.Name, null, GameTexts.TowerFolderLink, true) : Read(folders, f.Name))];

    /// <summary>The built-in second tower, read from the read-only folder and checked as any tower is.</summary>
    public static (FolderTower tower, JsonDocument? json) LoadBuiltIn(DataFolders folders)
    {
        var fetch = folders.ReadReadOnly(BuiltInPath);
        if (!fetch.Succeeded) return (new(BuiltInId, null, GameTexts.TowerNoDocument, true), null);
        return FromBytes(BuiltInId, System.Text.Encoding.UTF8.GetBytes(fetch.Text!));
    }

    /// <summary>The tower in "towers/<paramref name="id"/>", read and checked.</summary>
    public static FolderTower Read(DataFolders folders, string id) => Load(folders, id).tower;

    /// <summary>The tower read and checked, and when it is playable its document, to be the configuration.</summary>
    public static (FolderTower tower, JsonDocument? json) Load(DataFolders folders, string id)
    {
        if (!IdPattern().IsMatch(id)) return (new(id, null, GameTexts.TowerBadId, true), null);
        var reading = folders.ReadDocument($"{Folder}/{id}/{DocumentName}", TowerDocumentReading.MaxBytes);
        return reading.Kind == EntryKind.File ? FromBytes(id, reading.Bytes!) : (new(id, null, Refusal(reading.Kind), true), null);
    }

    private static (FolderTower tower, JsonDocument? json) FromBytes(string id, byte[] bytes)
    {
        var (document, problem) = TowerDocumentReading.Read(bytes);
        if (document == null) return (new(id, null, problem, true), null);
        var tower = new FolderTower(id, document, TowerCheck.FirstFault(document) ?? MissingPicture(document), false);
        return (tower, tower.Playable ? TowerDocumentReading.Parse(bytes) : null);
    }

    // The shipped monsters' pictures are always there; another monster needs the game's pictures of its id.
    private static string? MissingPicture(TowerContents document) =>
        document.Enemies.Select(e => e.id).FirstOrDefault(id => id > ShippedMonsters && Resources.LoadSprite($"Sprite/Enemy/{id}/1") == null) is var id and > 0
            ? GameTexts.Format(GameTexts.TowerNoPicture, id)
            : null;

    private static string Refusal(EntryKind kind) => kind switch
    {
        EntryKind.Missing or EntryKind.Folder => GameTexts.TowerNoDocument,
        EntryKind.Link => GameTexts.TowerLink,
        _ => GameTexts.TowerUnusable,
    };

    [GeneratedRegex("^[a-z0-9_-]{1,40}$")]
    private static partial Regex IdPattern();
}
