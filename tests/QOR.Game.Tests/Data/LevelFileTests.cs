using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;

namespace QOR.Game.Tests.Data;

/// <summary>
/// The level file is put together from each level's kept bytes; after every kind of change it must be, byte for
/// byte, the store format of the levels in memory, and what a store opened afresh reads.
/// </summary>
public class LevelFileTests
{
    [Fact]
    public void The_level_file_is_the_store_format_of_the_levels_after_changes_undo_and_stairs()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 5, 'a'), (6, 4, 'y'), (11, 11, '^')), Tower.Open((11, 1, 'u'), (11, 3, 'h'))] };
        using var play = new LevelPlay(tower);
        var checks = new List<string>();

        void Check(string after)
        {
            var written = File.ReadAllBytes(play.DataPath("CheckpointInfo.json"));
            var levels = UserInfo.Instance.checkpointData!.checkpointList;
            if (!written.AsSpan().SequenceEqual(StoreJson.Serialize(levels))) checks.Add($"{after}: not the store format of the levels");
            if (!StoreJson.Serialize(StoreJson.Deserialize<CheckpointList>(written)).AsSpan().SequenceEqual(written)) checks.Add($"{after}: does not read back the same");
        }

        play.Tap(6, 5);
        play.FinishWalk();
        Check("a pick-up");
        play.Tap(6, 4);
        play.FinishWalk();
        Check("a second pick-up");
        play.Host.PressKey(Key.Z);
        play.Step(0.04f);
        Check("undo");
        play.Tap(6, 4);
        play.FinishWalk();
        Check("the pick-up again after undo");
        play.Tap(11, 11);
        play.FinishWalk();
        play.Step(0.5f);
        play.Tap(11, 3);
        play.FinishWalk();
        Check("stairs and a pick-up on the next level");

        Assert.Equal(2, Prefs.GetInt("CurrentCheckpoint", 1));
        Assert.Equal(0, play.SavedLevel(1).gridInfo[(6 - 1) * 11 + 4 - 1].id);
        Assert.Empty(checks);
    }
}
