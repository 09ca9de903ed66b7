/*
 * Checks how the saved-game store starts up from damaged, empty or unwritable JSON files. Tests
 * plant files in a StoreWorld's folder and only then call UserInfo.Instance.Init(), because that
 * call reads them. Results are checked through UserInfo.Instance, the folder's contents and the
 * world's log lines.
 */
using System.Text;
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class RecoveryTests
{
    /// <summary>
    /// Its hp of 400 differs from the 1000 of a fresh hero, so reading hp tells whether the backup
    /// was used.
    /// </summary>
    private const string SavedHero = """{"id":1,"name":"勇者","hp":400,"attack":33,"defend":20,"money":7,"strength":50,"posX":2,"posY":3,"yellowKey":1,"blueKey":0,"redKey":0}""";

    [Theory]
    [InlineData("UserInfo.json", "{\"hp\":")]
    [InlineData("UserInfo.json", "[1,2,3]")]
    [InlineData("UserInfo.json", "{\"hp\":\"many\"}")]
    [InlineData("CheckpointInfo.json", "{\"data\":[{\"id\":1,")]
    [InlineData("CheckpointInfo.json", "{\"data\":7}")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_afresh(string file, string damage)
    {
        using var w = new StoreWorld();
        File.WriteAllText(w.PathOf(file), damage);

        UserInfo.Instance.Init();

        // The wildcard leaves the end of the aside name open, while Single demands exactly one
        // copy.
        var aside = Directory.GetFiles(w.Folder, file + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(damage, File.ReadAllText(aside[0]));
        Assert.Contains(w.Log.Lines, l => l.Contains(file) && l.Contains("corrupt-"));
        Assert.Equal(1000, UserInfo.Instance.GetCurrentUser().hp);
        Assert.Equal(2, UserInfo.Instance.GetCheckpointCount());
    }

    [Fact]
    public void A_damaged_hero_file_falls_back_to_its_backup_and_puts_it_back_in_place()
    {
        using var w = new StoreWorld();
        File.WriteAllText(w.PathOf("UserInfo.json"), "{\"hp\":1");
        File.WriteAllBytes(w.PathOf("UserInfo.json.bak"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(SavedHero)]);

        UserInfo.Instance.Init();

        Assert.Equal(400, UserInfo.Instance.GetCurrentUser().hp);
        // Skips the three byte order mark bytes, so the restored file must start with them too or
        // the text comparison fails.
        Assert.Equal(SavedHero, Encoding.UTF8.GetString(w.Bytes("UserInfo.json")[3..]));
        Assert.Single(Directory.GetFiles(w.Folder, "UserInfo.json.corrupt-*"));
    }

    /// <summary>
    /// Zero bytes, a byte order mark alone, and a mark followed by space, newline and tab must
    /// count as damage alike.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x20, 0x0A, 0x09 })]
    public void An_empty_hero_file_is_damaged_not_a_first_run_and_its_sound_backup_is_kept(byte[] empty)
    {
        using var w = new StoreWorld();
        File.WriteAllBytes(w.PathOf("UserInfo.json"), empty);
        File.WriteAllBytes(w.PathOf("UserInfo.json.bak"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(SavedHero)]);

        UserInfo.Instance.Init();

        Assert.Equal(400, UserInfo.Instance.GetCurrentUser().hp);
        Assert.Equal(SavedHero, Encoding.UTF8.GetString(w.Bytes("UserInfo.json")[3..]));
        Assert.Equal(empty, File.ReadAllBytes(Assert.Single(Directory.GetFiles(w.Folder, "UserInfo.json.corrupt-*"))));
        Assert.Contains(w.Log.Lines, l => l.StartsWith("UserInfo.json restored from UserInfo.json.bak", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_write_keeps_the_change_in_memory_and_logs_the_file()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();
        var blocker = w.PathOf("UserInfo.json");
        // A directory under the file's name makes the next write fail; the file has to go first,
        // since both cannot share one path.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);

        UserInfo.Instance.AddGold(4);

        // A fresh hero holds 3, and the 4 added survive in memory although nothing reached the
        // disk.
        Assert.Equal(7, UserInfo.Instance.GetCurrentUser().money);
        Assert.Contains(w.Log.Lines, l => l.Contains("UserInfo.json") && l.Contains("failed"));
    }
}
