using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using QOR.Engine;
using QOR.Tool;

namespace QOR.Data;

/// <summary>
/// The three save slots: folders "slots/&lt;n&gt;/" of the writable data folder, each holding copies of the two save
/// files and the preferences of play, written atomically with ".bak" like the saves, then a manifest. Loading puts
/// them back through the stores; a slot whose files do not all match its manifest, or do not pass the stores'
/// checks, is damaged and never loaded. A fourth, "slots/previous/", written the same way, holds the run that a new
/// run or a load last replaced (<see cref="PreviousRun"/>); the player loads it but never saves into it.
/// </summary>
public static class SaveSlots
{
    public const int Count = 3;

    /// <summary>The slot of the replaced run, "上一局".</summary>
    public const int Previous = 0;
    public const string HeroFile = "UserInfo.json";
    public const string LevelFile = "CheckpointInfo.json";
    public const string PrefsFile = "prefs.json";
    public const string ManifestFile = "slot.json";

    /// <summary>The preferences a slot keeps: the level on screen, the arrival flag, the hero's look and the run's difficulty (where the tower offers one).</summary>
    public static readonly string[] PrefKeys = [Data.PrefKeys.CurrentCheckpoint, Data.PrefKeys.IsNextLevel, Data.PrefKeys.CurrentUserID, Difficulty.Key];

    private static readonly string[] DataFiles = [HeroFile, LevelFile, PrefsFile];

    public static string FolderOf(int slot) => CurrentTower.SavePath("slots/") + (slot == Previous ? "previous" : slot.ToString(CultureInfo.InvariantCulture)) + "/";

    /// <summary>
    /// Writes the run as the stores hold it now into <paramref name="slot"/>, the hero standing on
    /// <paramref name="heroCell"/> (a plain floor step leaves the stored cell behind); an <see cref="IOException"/>
    /// when the disk refuses.
    /// </summary>
    public static void Save(int slot, DateTime savedAtUtc, Point heroCell)
    {
        var info = UserInfo.Instance;
        var levels = info.checkpointData ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");
        var prefs = PrefKeys.Where(Engine.Prefs.HasKey).ToDictionary(k => k, k => Engine.Prefs.GetInt(k));
        var contents = new Dictionary<string, byte[]>
        {
            [HeroFile] = StoreJson.Serialize(HeroOn(info.GetCurrentUser(), heroCell)),
            [LevelFile] = StoreJson.Serialize(levels.checkpointList),
            [PrefsFile] = PreferenceJson.Write(prefs),
        };
        var manifest = new SlotManifest { savedAt = savedAtUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) };
        var folders = World.Current.Folders;
        foreach (var file in DataFiles)
        {
            folders.WriteBytes(FolderOf(slot) + file, contents[file]);
            manifest.files[file] = Hash(contents[file]);
        }
        folders.WriteBytes(FolderOf(slot) + ManifestFile, StoreJson.Serialize(manifest));
    }

    /// <summary>What <paramref name="slot"/> holds, checked whole; a slot the disk will not let us read counts as damaged.</summary>
    public static SlotReading Read(int slot)
    {
        try
        {
            return ReadChecked(slot);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return SlotReading.Damaged(ex.Message);
        }
    }

    private static SlotReading ReadChecked(int slot)
    {
        var folders = World.Current.Folders;
        var manifestPath = FolderOf(slot) + ManifestFile;
        // Anything standing at a manifest's name (a folder too) makes the slot not empty, so it is not saved over unasked.
        if (!Path.Exists(folders.PathOf(manifestPath)) && !Path.Exists(folders.PathOf(manifestPath + ".bak"))) return new SlotReading { State = SlotState.Empty };
        string? problem = null;
        foreach (var candidate in new[] { manifestPath, manifestPath + ".bak" })
        {
            var reading = ReadWith(slot, candidate);
            if (reading.State == SlotState.Ready) return reading;
            problem ??= reading.Problem;
        }
        return SlotReading.Damaged(problem ?? "no readable manifest");
    }

    /// <summary>Puts a ready slot's run, as read, into the stores and the preferences as one set.</summary>
    public static void Load(SlotReading reading)
    {
        if (reading.State != SlotState.Ready) throw new ArgumentException("Only a ready slot is loaded.", nameof(reading));
        using var set = PlaySet.Begin();
        UserInfo.Instance.Restore(reading.Hero!, reading.Levels!);
        foreach (var key in PrefKeys) PlaySet.SetPref(key, reading.Prefs.TryGetValue(key, out var value) ? value : null);
    }

    /// <summary>
    /// Makes <paramref name="slot"/> empty by removing its manifest, the backup first, so a cut leaves it either
    /// still whole or empty; an <see cref="IOException"/> when the disk refuses.
    /// </summary>
    public static void Empty(int slot)
    {
        var manifest = World.Current.Folders.PathOf(FolderOf(slot) + ManifestFile);
        File.Delete(manifest + ".bak");
        File.Delete(manifest);
    }

    private static User HeroOn(User hero, Point cell)
    {
        var copy = StoreJson.Deserialize<User>(StoreJson.Serialize(hero));
        (copy.posX, copy.posY) = (cell.x, cell.y);
        return copy;
    }

    private static SlotReading ReadWith(int slot, string manifestPath)
    {
        if (ReadFile(manifestPath) is not { } manifestBytes) return SlotReading.Damaged($"{manifestPath} is missing or unusable");
        SlotManifest manifest;
        try
        {
            manifest = StoreJson.Deserialize<SlotManifest>(manifestBytes);
        }
        catch (JsonException ex)
        {
            return SlotReading.Damaged($"{manifestPath}: {ex.Message}");
        }
        var contents = new Dictionary<string, byte[]>();
        foreach (var file in DataFiles)
        {
            var bytes = Matching(FolderOf(slot) + file, manifest.files?.GetValueOrDefault(file));
            if (bytes == null) return SlotReading.Damaged($"{FolderOf(slot)}{file} does not match {manifestPath}");
            contents[file] = bytes;
        }
        return Parse(contents, manifest.savedAt);
    }

    // The file, or else its backup, whose bytes have the hash the manifest names.
    private static byte[]? Matching(string path, string? hash)
    {
        foreach (var candidate in new[] { path, path + ".bak" })
            if (ReadFile(candidate) is { } bytes && string.Equals(Hash(bytes), hash, StringComparison.OrdinalIgnoreCase)) return bytes;
        return null;
    }

    // The bytes of a slot's file; null when nothing is there, or something that is not a regular file, which is logged.
    private static byte[]? ReadFile(string path)
    {
        var reading = World.Current.Folders.Read(path);
        if (reading.Kind is not (EntryKind.File or EntryKind.Missing)) Debug.Log($"{path} {reading.Problem}");
        return reading.Bytes;
    }

    private static SlotReading Parse(Dictionary<string, byte[]> contents, string savedAt)
    {
        try
        {
            var hero = StoreJson.Deserialize<User>(contents[HeroFile]);
            var levels = StoreJson.Deserialize<CheckpointList>(contents[LevelFile]);
            var prefs = PreferenceJson.Read(contents[PrefsFile]) ?? throw new JsonException("no preferences");
            var problem = HeroStoreCheck.Check(hero) ?? LevelStoreCheck.Check(levels) ?? CheckPrefs(prefs, levels.data.Count);
            if (problem != null) return SlotReading.Damaged(problem);
            var time = DateTime.TryParse(savedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t) ? t : DateTime.MinValue;
            return new SlotReading { State = SlotState.Ready, Hero = hero, Levels = levels, Prefs = prefs, SavedAtUtc = time };
        }
        catch (JsonException ex)
        {
            return SlotReading.Damaged(ex.Message);
        }
    }

    private static string? CheckPrefs(Dictionary<string, int> prefs, int levelCount)
    {
        var level = prefs.GetValueOrDefault(Data.PrefKeys.CurrentCheckpoint, 1);
        if (level < 1 || level > levelCount) return $"level {level} is not in the slot's {levelCount} levels";
        var look = prefs.GetValueOrDefault(Data.PrefKeys.CurrentUserID, 1);
        return look is >= 1 and <= PreferenceCheck.LookCount ? null : $"hero look {look} is unknown";
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
