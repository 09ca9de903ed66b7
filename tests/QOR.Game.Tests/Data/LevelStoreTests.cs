/*
 * Checks how UserInfo keeps levels that are looked up by id but saved by position. StoreWorld
 * supplies a folder with a level document, and Init must run after each start or restart before
 * levels are used. The difference matters when two levels share an id: a lookup finds the first,
 * while the file keeps both.
 */
using System.Text;
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class LevelStoreTests
{
    [Fact]
    public void Duplicate_level_ids_keep_the_first_in_the_map_and_both_in_the_file()
    {
        // The second level 3 gets endIndex 5 in place of 120, so the test can tell which one a
        // lookup returns.
        var levels = "[" + StoreWorld.Level(1) + "," + StoreWorld.Level(3) + "," + StoreWorld.Level(3).Replace("\"endIndex\":120", "\"endIndex\":5") + "]";
        using var w = new StoreWorld(StoreWorld.Document(levels));
        UserInfo.Instance.Init();

        Assert.Equal(2, UserInfo.Instance.GetCheckpointCount());
        Assert.Equal(120, UserInfo.Instance.GetOneCheckpointByID(3).endIndex);
        Assert.Contains("\"endIndex\":5", Encoding.UTF8.GetString(w.Bytes("CheckpointInfo.json")));
        Assert.Equal([1, 3], UserInfo.Instance.GetAllCheckpointInfo().Select(c => c.id));
    }

    [Fact]
    public void A_changed_level_is_written_at_its_position_and_read_back()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();
        var level = UserInfo.Instance.GetOneCheckpointByID(2);
        level.gridInfo[5] = new GridItem { id = 3001, type = 3 };

        UserInfo.Instance.UpdateCheckpoint(2, level);

        // Restarting before Init makes the check read the written file and not the levels still in
        // memory.
        w.Restart();
        UserInfo.Instance.Init();
        Assert.Equal(3001, UserInfo.Instance.GetOneCheckpointByID(2).gridInfo[5].id);
    }

    [Fact]
    public void Two_levels_of_one_id_keep_their_saved_changes_over_a_restart()
    {
        var document = StoreWorld.Document("[" + StoreWorld.Level(1) + "," + StoreWorld.Level(1) + "]");
        using var w = new StoreWorld(document);
        UserInfo.Instance.Init();
        var second = UserInfo.Instance.checkpointData!.checkpointList.data[1];
        second.gridInfo[5] = new GridItem { id = 3001, type = 3 };
        // The position counts from 1, so 2 means data[1]. Both levels have id 1, and only the
        // position says which one changed.
        UserInfo.Instance.UpdateCheckpoint(2, second);

        using var restarted = new StoreWorld(document, w.Folder);
        UserInfo.Instance.Init();

        Assert.Equal(3001, UserInfo.Instance.checkpointData!.checkpointList.data[1].gridInfo[5].id);
        Assert.Empty(Directory.GetFiles(w.Folder, "CheckpointInfo.json.corrupt-*"));
        Assert.DoesNotContain(restarted.Log.Lines, l => l.Contains("CheckpointInfo.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// The document has two levels, so 0 and 3 are the nearest positions outside the valid 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Out_of_range_positions_fail_and_write_nothing(int position)
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();
        var before = w.Bytes("CheckpointInfo.json");

        Assert.Throws<ArgumentOutOfRangeException>(() => UserInfo.Instance.UpdateCheckpoint(position, new Checkpoint()));

        Assert.Equal(before, w.Bytes("CheckpointInfo.json"));
    }

    [Fact]
    public void A_missing_level_id_is_a_not_found_error_naming_it()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();

        var error = Assert.Throws<KeyNotFoundException>(() => UserInfo.Instance.GetOneCheckpointByID(9));
        Assert.Contains("9", error.Message);
    }
}
