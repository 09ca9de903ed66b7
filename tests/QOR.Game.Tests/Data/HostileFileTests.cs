/*
 * Damages one file of a sound data folder in one way and checks that the game still gets through
 * its start. SoundFolder plays a short game once for the class, and each case works on its own
 * copy, where Damage replaces the chosen file. Play then picks the check: the editor opens its
 * level file, a slot file is read through SaveSlots, and the remaining files go through a
 * continued game. The run has a time limit, so a hang fails the case, and afterwards the file
 * outside the folder must be unchanged.
 */
using System.Runtime.InteropServices;
using System.Text;
using Kiv.Util.Desktop;
using QOR.Data;
using QOR.Game.Tests.Editor;
using QOR.Game.Tests.Screens;
using QOR.Manager;
using QOR.Tool;

namespace QOR.Game.Tests.Data;

/// <summary>
/// Every file the game reads from its data folder, put in a hostile state before a start: the game reaches play,
/// keeps the player's data or sets the damaged entry aside and says so, never hangs and never logs an exception.
/// </summary>
public class HostileFileTests(HostileFileTests.SoundFolder sound) : IClassFixture<HostileFileTests.SoundFolder>
{
    /// <summary>
    /// Limits each case's run, since opening a fifo for reading can block for good when nothing
    /// writes to it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly string[] Saves = ["UserInfo.json", "CheckpointInfo.json", "prefs.json", "PlayerInfo.json", "RankInfo.json"];
    private static readonly string[] SlotFiles = ["slots/1/slot.json", "slots/1/UserInfo.json", "slots/1/CheckpointInfo.json", "slots/1/prefs.json"];
    private const string EditorFile = "1.json";

    /// <summary>
    /// These names are matched as text in Damage and in the checks. Damage deletes the file first
    /// and has no default branch, so a new kind without a case there would test a missing file.
    /// </summary>
    private static readonly string[] Kinds =
        ["truncated", "empty", "bom and spaces", "{}", "[]", "wrong types", "huge numbers", "not UTF-8", "50 MB", "deep nesting", "folder", "fifo", "link out"];

    /// <summary>
    /// Pairs every file with every kind: 5 saves, 4 slot files and 1 editor file times 13 kinds
    /// make 130 cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Saves.Concat(SlotFiles).Append(EditorFile))
            foreach (var kind in Kinds) cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_data_file_never_stops_or_hangs_the_game(string file, string kind)
    {
        using var folder = new DataFolder();
        using var outside = new DataFolder();
        // The sound folder is shared by all cases, so only a copy may be damaged.
        Copy(sound.Path, folder.Path);
        var target = outside.Of("outside.json");
        // The outside file starts as a copy of the sound one, so a link to it leads to valid data
        // and any write through the link shows up as a difference.
        File.Copy(folder.Of(file), target);
        Damage(folder.Of(file), kind, target);

        var run = Task.Run(() => Play(folder, file, kind));
        // Wait returns false when the time is up, which turns a hang into a failure naming the
        // file and the kind.
        Assert.True(run.Wait(Patience), $"{file} as {kind}: the game did not get through its start");
        run.GetAwaiter().GetResult();

        Assert.Equal(File.ReadAllBytes(Path.Combine(sound.Path, file)), File.ReadAllBytes(target));
        // No link may be left anywhere in the folder, so a linked file must have been moved away
        // or replaced, not kept in use.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories), e => new FileInfo(e).LinkTarget != null);
    }

    private void Play(DataFolder folder, string file, string kind)
    {
        if (file == EditorFile) OpenInEditor(folder, kind);
        else if (file.StartsWith("slots/", StringComparison.Ordinal)) ReadSlot(folder, file, kind);
        else Continue(folder, file, kind);
    }

    private void Continue(DataFolder folder, string file, string kind)
    {
        using var game = new ScreenGame(Tower(), folder.Path);
        if (file == "PlayerInfo.json") Assert.False(string.IsNullOrEmpty(new PlayerStore().player.openID));
        if (file == "RankInfo.json") Assert.NotNull(new RankStore().info.boards);
        // The "or" joins only the two names, so the folder exception holds for both. The
        // comparison comes before EnterTower and the tap, as play changes the hero and the levels.
        if (file is "UserInfo.json" or "CheckpointInfo.json" && kind != "folder")
            Assert.Equal(SoundBackup(file), Current(file));
        game.EnterTower();
        game.Tap(10, 6);

        Assert.Equal(new Point(10, 6), FightContorl.Instance.userPoint);
        var lines = game.Host.Log.Lines;
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
        // These cases count as a normal first run, so there is no log line and no file set aside
        // to look for.
        if (IsFirstRun(file, kind)) return;
        Assert.Contains(lines, l => l.StartsWith(file, StringComparison.Ordinal));
        // A folder in the file's place is left where it is, while a damaged file is renamed and
        // found once under its ".corrupt-" name.
        if (kind == "folder") Assert.True(Directory.Exists(folder.Of(file)));
        else if (MovedAside(file, kind)) Assert.Single(Directory.GetFiles(folder.Path, file + ".corrupt-*"));
    }

    // Valid preferences with no values; an empty player file reads as none yet, and a new player is made.
    private static bool IsFirstRun(string file, string kind) =>
        (file == "prefs.json" && kind == "{}") || (file == "PlayerInfo.json" && kind == "bom and spaces");

    // The hero store reads a hero of the wrong shape as one off the grid: the backup replaces it in place.
    private static bool MovedAside(string file, string kind) =>
        kind != "link out" && !(kind == "{}" && file == "UserInfo.json");

    /// <summary>
    /// Damage to any one of the four files makes the whole slot Damaged, even a prefs.json of "{}",
    /// which the main preferences accept as valid.
    /// </summary>
    private static void ReadSlot(DataFolder folder, string file, string kind)
    {
        using var game = new ScreenGame(Tower(), folder.Path);

        var reading = SaveSlots.Read(1);

        Assert.Equal(SlotState.Damaged, reading.State);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        if (kind is "fifo" or "link out") Assert.Contains(game.Host.Log.Lines, l => l.StartsWith(file, StringComparison.Ordinal));
    }

    private static void OpenInEditor(DataFolder folder, string kind)
    {
        using var editor = new EditorScene(folder.Path);
        // The sound editor file has its plain cells changed to id 3012, so a cell that keeps its
        // earlier id shows that nothing was loaded.
        var before = editor.Map.CellAt(5).id;

        editor.Click("Side/LevelRow/OpenFile");

        Assert.Equal(before, editor.Map.CellAt(5).id);
        Assert.DoesNotMatch("^已读取", editor.Status);
        if (kind is "fifo" or "link out" or "50 MB") Assert.Contains(EditorFile, editor.Status);
        Assert.DoesNotContain(editor.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    private string SoundBackup(string file) => Convert.ToHexString(File.ReadAllBytes(Path.Combine(sound.Path, file + ".bak")));

    /// <summary>
    /// Serializes what the game holds in memory with the store's own format, so it can be compared
    /// byte for byte with a backup file.
    /// </summary>
    private static string Current(string file) => Convert.ToHexString(file == "UserInfo.json"
        ? StoreJson.Serialize(UserInfo.Instance.GetCurrentUser())
        : StoreJson.Serialize(UserInfo.Instance.checkpointData!.checkpointList));

    private static void Damage(string path, string kind, string outsideTarget)
    {
        var sound = File.ReadAllBytes(path);
        // The path must be free before a folder, fifo or link can be made there, so the sound
        // bytes are read first.
        File.Delete(path);
        switch (kind)
        {
            case "truncated": File.WriteAllBytes(path, sound[..(sound.Length / 2)]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "bom and spaces": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)' ', (byte)'\n']); break;
            case "{}" or "[]": File.WriteAllText(path, kind); break;
            // One document has wrongly typed keys for several of the files, so the same text
            // serves them all.
            case "wrong types": File.WriteAllText(path, """{"id":"one","hp":"many","posX":[],"data":"none","boards":7,"openID":5,"run":"x","CurrentCheckpoint":"two","files":3,"gridInfo":{}}"""); break;
            // 1e400 is beyond the range of a double and the twenty-digit numbers are beyond a
            // 64-bit integer, though the text is valid JSON.
            case "huge numbers": File.WriteAllText(path, """{"id":1e400,"hp":99999999999999999999,"run":1e999,"CurrentCheckpoint":99999999999999999999,"data":[{"id":1e300}]}"""); break;
            case "not UTF-8": File.WriteAllBytes(path, NotUtf8(sound)); break;
            case "50 MB":
                // Sparse: no bytes are written, however large the file says it is.
                using (var stream = File.Create(path)) stream.SetLength(50L * 1024 * 1024);
                break;
            // The brackets balance, so only the depth of 10,000 is unusual.
            case "deep nesting": File.WriteAllText(path, new string('[', 10_000) + new string(']', 10_000)); break;
            case "folder": Directory.CreateDirectory(path); break;
            // The mode is written in binary, as C# has no octal literals: it equals octal 644,
            // read and write for the owner and read for others. mkfifo returns 0 on success.
            case "fifo": Assert.Equal(0, MakeFifo(path, 0b110_100_100)); break;
            case "link out": File.CreateSymbolicLink(path, outsideTarget); break;
        }
    }

    // The sound file with bytes that are no UTF-8 in its first key.
    private static byte[] NotUtf8(byte[] sound)
    {
        // In a file starting with {"id" the quote is at index 1, so the bytes go in at index 2.
        // 0xC3 needs a continuation byte, which 0x28 is not, and 0xFF never occurs in UTF-8.
        var quote = Array.IndexOf(sound, (byte)'"');
        return [.. sound[..(quote + 1)], 0xC3, 0x28, 0xFF, .. sound[(quote + 1)..]];
    }

    /// <summary>
    /// Called from libc directly, so these cases need a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    private static Level.Tower Tower() => new()
    {
        Levels = [Level.Tower.Open((11, 6, '@'), (10, 6, 'u')), Level.Tower.Open((11, 6, 'e'), (9, 9, 'u'))],
    };

    /// <summary>The folder every case starts from, made once for the class and deleted after it.</summary>
    public sealed class SoundFolder : IDisposable
    {
        public string Path { get; } = MakeSoundFolder();

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    // A folder as play leaves it: hero and levels saved twice (so each has a sound backup), a slot, the player, a
    // score and an editor's level.
    private static string MakeSoundFolder()
    {
        var folder = Directory.CreateTempSubdirectory("qor-sound-").FullName;
        using (var game = new ScreenGame(Tower(), folder))
        {
            game.EnterTower("AgainButton");
            // The two taps give two saves, the second of which leaves the first as the backup that
            // SoundBackup reads.
            game.Tap(10, 6);
            game.Tap(11, 6);
            SaveSlots.Save(1, new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc), new Point(11, 6));
            var player = new PlayerStore().player;
            new RankStore().Save("RankQOR", 3, player, "勇者", 1, DateTimeOffset.UnixEpoch);
        }
        File.WriteAllBytes(Path.Combine(folder, EditorFile), EditorLevel());
        return folder;
    }

    private static byte[] EditorLevel() => Encoding.UTF8.GetBytes(StoreWorld.Level(1).Replace("\"id\":0,\"type\":1", "\"id\":3012,\"type\":3", StringComparison.Ordinal));

    private static void Copy(string from, string to)
    {
        // Folders are made first because File.Copy does not create them. Logs are left out, so the
        // run that made the sound folder adds no lines to a case.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (!file.EndsWith(".log", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
