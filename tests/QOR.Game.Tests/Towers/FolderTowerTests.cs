/*
 * Puts tower folders on disk, lists them with TowerFolders.List and compares the flags and problem
 * text of the entry with what the case expects. Sound() builds a tower that passes; the edits in
 * Faulty leave readable JSON that breaks a rule, while Damage spoils the file or its folder. The
 * flags tell the two groups apart: a failed check is neither playable nor damaged, an unreadable
 * document is damaged. xUnit makes a new instance for each case, so no case sees another's
 * folders.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using QOR.Data;
using QOR.Engine;

namespace QOR.Game.Tests.Towers;

/// <summary>Towers of the data folder's "towers": read through the folder's guards, checked, listed with their reason.</summary>
public sealed class FolderTowerTests : IDisposable
{
    private readonly TempFolder data = new();
    /// <summary>
    /// Lies beyond the data folder: the links made by Damage point into it, and its target.json
    /// must outlive the listing.
    /// </summary>
    private readonly TempFolder outside = new();
    private readonly DataFolders folders;

    public FolderTowerTests() => folders = new DataFolders(outside.Path, data.Path, new BackgroundWork(BackgroundMode.Synchronous));

    /// <summary>A sound tower of two floors: the hero at (11, 6) of the first, stairs up on both, down on the second.</summary>
    public static JsonObject Sound()
    {
        // Cell coordinates start at 1, so (1, 1) is grid index 0: the 'v' of the second level is
        // the cell that "no stairs down" overwrites.
        var tower = new Level.Tower
        {
            Levels = [Level.Tower.Open((11, 6, '@'), (10, 6, 'u'), (1, 1, '^'), (5, 5, 'm')), Level.Tower.Open((1, 1, 'v'), (1, 2, 'u'), (3, 3, 't'), (11, 11, '^'))],
        };
        var document = JsonNode.Parse(tower.Document())!.AsObject();
        document["tower"] = new JsonObject { ["name"] = "小塔", ["author"] = "测试者", ["version"] = "1.0", ["floors"] = 2, ["difficulty"] = true, ["items"] = new JsonArray("flyer") };
        return document;
    }

    /// <summary>
    /// Each edit is applied to a fresh Sound() and paired with the start of the expected problem.
    /// Grid indexes run along a row from 0, so index 1 is reported as row 1, column 2. The first
    /// fault found is the one reported: the added null level shows up as 3 levels against 2
    /// declared, not as a null.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Faulty => new()
    {
        { "floors miscounted", d => d["tower"]!["floors"] = 3, "写明 3 层，实有 2 层" },
        { "too many floors", d => d["tower"]!["floors"] = 51, "楼层数 51 不在 1 到 50 之间" },
        { "no name", d => d["tower"]!["name"] = " ", "塔没有名字" },
        { "unknown item", d => d["tower"]!["items"] = new JsonArray("wings"), "没有 \"wings\" 这种道具" },
        { "unknown ability", d => d["enemyInfo"]![0]!["abilities"] = new JsonArray("fly"), "怪物 3001 的能力 \"fly\" 不存在" },
        { "solid without a mark", d => d["enemyInfo"]![0]!["abilities"] = new JsonArray("solid"), "怪物 3001 坚固却没有写明攻击界限 solidBelow" },
        { "monster without hp", d => d["enemyInfo"]![1]!["hp"] = 0, "怪物 3002 的生命不足 1" },
        { "a level short of cells", d => d["checkpointInfo"]!["data"]![1]!["gridInfo"]!.AsArray().RemoveAt(0), "第 2 层不是 121 格" },
        { "levels out of order", d => d["checkpointInfo"]!["data"]![1]!["id"] = 7, "第 2 层的编号是 7" },
        { "monster not catalogued", d => d["checkpointInfo"]!["data"]![0]!["gridInfo"]![1] = new JsonObject { ["id"] = 3099, ["type"] = 3 }, "第 1 层第 1 行第 2 列无法使用：no monster 3099" },
        { "hidden treasure not catalogued", d => d["checkpointInfo"]!["data"]![0]!["gridInfo"]![2]!["hideID"] = 2099, "第 1 层第 1 行第 3 列无法使用：no treasure 2099" },
        { "no stairs down", d => d["checkpointInfo"]!["data"]![1]!["gridInfo"]![0] = new JsonObject { ["id"] = 0, ["type"] = 1 }, "第 2 层没有下楼楼梯" },
        { "hero outside", d => d["userInfo"]!["posX"] = 12, "勇者的起点不在第 1 层格内" },
        { "a null level", d => d["checkpointInfo"]!["data"]!.AsArray().Add(null), "写明 2 层，实有 3 层" },
        { "a null monster", d => d["enemyInfo"]!.AsArray().Add(null), "有一项是 null" },
    };

    [Fact]
    public void A_sound_tower_is_listed_with_its_header_and_playable()
    {
        Place("small", Sound().ToJsonString());
        var tower = Assert.Single(TowerFolders.List(folders));
        Assert.Equal(("small", true, null), (tower.Id, tower.Playable, tower.Problem));
        var header = tower.Document!.Header;
        Assert.Equal(("小塔", "测试者", "1.0", 2, true), (header.name, header.author, header.version, header.floors, header.difficulty));
        Assert.Equal(["flyer"], header.items!);
        Assert.Equal(2, tower.Document.Levels.Count);
    }

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_tower_that_fails_a_check_is_listed_with_its_first_fault_and_not_playable(string _, Action<JsonObject> breakIt, string fault)
    {
        var document = Sound();
        breakIt(document);
        Place("t", document.ToJsonString());
        var tower = Assert.Single(TowerFolders.List(folders));
        Assert.Equal((false, false), (tower.Playable, tower.Damaged));
        Assert.StartsWith(fault, tower.Problem);
    }

    /// <summary>
    /// The 50 MB, empty and fifo kinds share one message because they are refused as files, by type
    /// or size, and not as bad JSON. "missing" leaves the new folder empty.
    /// </summary>
    [Theory]
    [InlineData("not json", "tower.json 无法解析（第 1 行）")]
    [InlineData("[1, 2]", "tower.json 不是一个 JSON 对象")]
    [InlineData("not UTF-8", "tower.json 不是 UTF-8 文本")]
    [InlineData("deep", "tower.json 无法解析（第 1 行）")]
    [InlineData("no header", "tower.json 缺少 \"tower\"")]
    [InlineData("wrong shape", "tower.json 的 \"userInfo\" 格式不对")]
    [InlineData("50 MB", "tower.json 不是可读的普通文件，或超过 4 MB")]
    [InlineData("empty", "tower.json 不是可读的普通文件，或超过 4 MB")]
    [InlineData("fifo", "tower.json 不是可读的普通文件，或超过 4 MB")]
    [InlineData("link", "tower.json 是一个链接，未读取")]
    [InlineData("missing", "缺少 tower.json")]
    [InlineData("folder link", "这个文件夹是一个链接，未读取")]
    [InlineData("bad id", "文件夹名只能用小写字母、数字、- 和 _")]
    public void A_hostile_or_damaged_document_is_listed_as_damaged_and_left_in_place(string kind, string problem)
    {
        var id = kind == "bad id" ? "Big Tower" : "t";
        var path = Path.Combine(data.Path, "towers", id, "tower.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Damage(path, kind);

        var tower = Assert.Single(TowerFolders.List(folders));

        Assert.Equal((id, false, true, problem), (tower.Id, tower.Playable, tower.Damaged, tower.Problem));
        // Listing must neither replace the link with a file nor remove the target, which Damage
        // writes for every kind.
        if (kind == "link") Assert.NotNull(new FileInfo(path).LinkTarget);
        Assert.True(File.Exists(Path.Combine(outside.Path, "target.json")));
    }

    [Fact]
    public void No_towers_folder_lists_nothing_and_towers_come_in_order_of_their_ids()
    {
        // Has to run before the first Place, while there is no "towers" folder. The ids are then
        // created out of order, so the expected order is not that of creation.
        Assert.Empty(TowerFolders.List(folders));
        foreach (var id in new[] { "b", "a", "c" }) Place(id, Sound().ToJsonString());
        Assert.Equal(["a", "b", "c"], TowerFolders.List(folders).Select(t => t.Id));
    }

    private void Place(string id, string json) => data.Write($"towers/{id}/tower.json", json);

    private void Damage(string path, string kind)
    {
        var target = outside.Write("target.json", Sound().ToJsonString());
        switch (kind)
        {
            case "not json" or "[1, 2]": File.WriteAllText(path, kind); break;
            // 0xC3 opens a two-byte UTF-8 sequence and needs a byte from 0x80 to 0xBF after it;
            // 0x28 is outside that range, though the JSON around it is whole.
            case "not UTF-8": File.WriteAllBytes(path, [.. "{\"tower\":\""u8.ToArray(), 0xC3, 0x28, .. "\"}"u8.ToArray()]); break;
            case "deep": File.WriteAllText(path, new string('[', 10_000) + new string(']', 10_000)); break;
            case "no header": File.WriteAllText(path, Without(Sound(), "tower")); break;
            // Wraps the userInfo object in an array. The replacements match only compact JSON in
            // which checkpointInfo comes straight after userInfo.
            case "wrong shape": File.WriteAllText(path, Sound().ToJsonString().Replace("\"userInfo\":{", "\"userInfo\":[{", StringComparison.Ordinal).Replace("},\"checkpointInfo\"", "}],\"checkpointInfo\"", StringComparison.Ordinal)); break;
            case "50 MB":
                using (var stream = File.Create(path)) stream.SetLength(50L * 1024 * 1024);
                break;
            case "empty": File.WriteAllBytes(path, []); break;
            // Opening a fifo for reading normally blocks until a writer appears, so a listing that
            // simply opened it would hang here. The mode is octal 644, and mkfifo returns 0 on
            // success.
            case "fifo": Assert.Equal(0, MakeFifo(path, 0b110_100_100)); break;
            // The target is a sound tower, so a listing that followed the link would call it
            // playable.
            case "link": File.CreateSymbolicLink(path, target); break;
            case "missing": break;
            case "folder link":
                Directory.Delete(Path.GetDirectoryName(path)!);
                Directory.CreateSymbolicLink(Path.GetDirectoryName(path)!, outside.Path);
                break;
            case "bad id": File.WriteAllText(path, Sound().ToJsonString(), Encoding.UTF8); break;
        }
    }

    private static string Without(JsonObject document, string key)
    {
        document.Remove(key);
        return document.ToJsonString();
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    public void Dispose()
    {
        data.Dispose();
        outside.Dispose();
    }
}
