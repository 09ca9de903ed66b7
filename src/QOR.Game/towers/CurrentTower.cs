using System.Text.Json;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;

namespace QOR.Data;

/// <summary>
/// The tower being played in this world: the shipped one (the default, with its saves and preferences exactly where
/// they have always been), the built-in second tower or a tower of the data folder, whose hero, levels, slots and level preferences are kept
/// apart under "towers/&lt;id&gt;/". Every save path and play preference of a run, and the configuration document the
/// stores are made from, are chosen here.
/// </summary>
public sealed class CurrentTower
{
    // The play's preferences that belong to one tower's run; the rest (looks, sound, aids) are the player's.
    private static readonly string[] RunKeys = [PrefKeys.CurrentCheckpoint, PrefKeys.IsNextLevel, PrefKeys.MaxCheckpoint, Difficulty.Key];

    private FolderTower? folder;
    private JsonDocument? shippedDocument;
    private int changes;

    private static CurrentTower Now
    {
        get
        {
            var store = World.Current.Store;
            if (store.Find<CurrentTower>() is { } now) return now;
            store.Set(now = new CurrentTower());
            return now;
        }
    }

    /// <summary>The folder tower being played, or null for the shipped tower.</summary>
    public static FolderTower? Folder => Now.folder;

    /// <summary>How many levels the tower being played has; its top.</summary>
    public static int Floors => Now.folder?.Document!.Header.floors ?? TowerRules.ShippedTop;

    /// <summary>Counts the changes of tower, for what is made once per tower (the rules' catalogue).</summary>
    public static int Changes => Now.changes;

    /// <summary>Where a save of the run is kept: under its own name for the shipped tower, in the tower's folder otherwise.</summary>
    public static string SavePath(string name) => SavePathOf(Now.folder?.Id, name);

    /// <summary>Where a save of the tower <paramref name="id"/> (null for the shipped one) is kept.</summary>
    public static string SavePathOf(string? id, string name) => id == null ? name : $"{TowerFolders.Folder}/{id}/{name}";

    /// <summary>The preference key a run's key is stored under, as <see cref="PreferenceStore.KeyFor"/> asks.</summary>
    public static string KeyFor(string key) => StoredKeyOf(Now.folder?.Id, key);

    /// <summary>The key the tower <paramref name="id"/> (null for the shipped one) keeps <paramref name="key"/> under.</summary>
    public static string StoredKeyOf(string? id, string key) => id != null && RunKeys.Contains(key) ? SavePathOf(id, key) : key;

    /// <summary>
    /// Plays the shipped tower (<paramref name="id"/> null) or the folder tower of that id from now on: its document
    /// becomes the configuration, and the stores are opened again from its saves. A folder tower that does not read
    /// or fails its checks now is not chosen; the answer says why, or null when the choice is made.
    /// </summary>
    public static string? Choose(string? id)
    {
        var now = Now;
        var loader = LoadJsonFile.Instance;
        now.shippedDocument ??= loader.jsonData;
        if (id == null)
        {
            Use(now, null, now.shippedDocument);
            return null;
        }
        var folders = World.Current.Folders;
        var (tower, json) = id == TowerFolders.BuiltInId ? TowerFolders.LoadBuiltIn(folders) : TowerFolders.Load(folders, id);
        if (json == null) return tower.Problem;
        Use(now, tower, json);
        return null;
    }

    /// <summary>The file that remembers the tower chosen last, by its id; none while the shipped tower is played.</summary>
    public const string ChoiceFile = "towers/chosen.txt";

    /// <summary>
    /// At start-up, plays the tower chosen last again when it still reads and passes its checks; the shipped tower
    /// otherwise, and always in classic mode.
    /// </summary>
    public static void Resume()
    {
        var folders = World.Current.Folders;
        if (QOR.ClassicMode.IsOn || folders.ReadDocument(ChoiceFile, 64) is not { Kind: EntryKind.File, Bytes: { } bytes }) return;
        var id = System.Text.Encoding.UTF8.GetString(bytes).Trim();
        if (Choose(id) is { } problem) Debug.Log($"{ChoiceFile} names \"{id}\", not played: {problem}");
    }

    private static void Use(CurrentTower now, FolderTower? tower, JsonDocument? json)
    {
        Remember(tower?.Id);
        now.folder = tower;
        now.changes++;
        LoadJsonFile.Instance.jsonData = json;
        var config = ConfigData.Instance;
        (config.enemyData, config.treasureData, config.doorData) = (null, null, null);
        // The shipped sets are there from start-up; a tower's own monsters draw from the pictures of their ids.
        foreach (var enemy in tower?.Document!.Enemies ?? [])
            if (!config.spriteArrDict.ContainsKey(enemy.id)) config.spriteArrDict.Add(enemy.id, $"Sprite/Enemy/{enemy.id}");
        World.Current.Prefs.KeyFor = KeyFor;
        UserInfo.Instance.Init();
    }

    // A choice that cannot be written is only forgotten at the next start; play goes on.
    private static void Remember(string? id)
    {
        var folders = World.Current.Folders;
        try
        {
            if (id != null) folders.WriteText(ChoiceFile, id);
            else if (folders.Exists(ChoiceFile)) File.Delete(Path.Combine(folders.WritableFolder, ChoiceFile));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{ChoiceFile} not written: {ex.Message}");
        }
    }
}
