/*
 * Makes writes in the data folder fail for a while, as on a full disk, and checks that what the
 * game could not write reaches its files with the next save that works. WriteFaults.FailWrites
 * holds until its using block ends, so changes inside the block live only in memory and the first
 * save after it has to catch up. Tests confirm this by reading the files or by starting a second
 * game on the same folder. Two more tests cover a damaged leaderboard and a slot that cannot be
 * saved.
 */
using Kiv.Util;
using Kiv.Util.Desktop;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Platform;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Data;

/// <summary>Every file the game keeps (preferences, leaderboard, player, slots) on a disk that fills up and frees again.</summary>
public class FullDiskCatchUpTests
{
    // Stairs up beside the hero; level 2 has a floor cell beside where he arrives.
    private static Tower TwoLevels() => new() { Levels = [Tower.Open((11, 6, '@'), (10, 6, '^')), Tower.Open((11, 6, 'u'), (10, 6, '.'))] };

    [Fact]
    public void A_climb_on_a_full_disk_reaches_every_file_after_the_next_save_that_works_and_the_next_start_is_on_that_level()
    {
        using var folder = new DataFolder();
        using (var game = new DesktopGame(TwoLevels(), folder.Path))
        {
            game.Game.EnterTower("AgainButton");
            using (WriteFaults.FailWrites(folder.Path, WriteFaults.NoSpace()))
            {
                // This tap takes the stairs, so the climb to level 2 is what cannot be saved.
                game.Game.Tap(10, 6);
                Assert.Equal(GameTexts.SaveFailed + GameTexts.SaveDiskFull, Notice.CurrentText);
            }
            // The same cell is now the floor beside the hero on level 2. Stepping on it causes the
            // save that carries the missed climb along.
            game.Game.Tap(10, 6);
            Assert.Equal(GameTexts.SaveWorksAgain, Notice.CurrentText);
            // The best score is the level reached, here 2. The file is read while the game still
            // runs, so the save wrote it and not the shutdown.
            Assert.Equal(2, Assert.Single(StoreJson.Deserialize<RankInfo>(File.ReadAllBytes(folder.Of(RankStore.FileName))).boards[0].best).score);
        }
        using var again = new ScreenGame(TwoLevels(), folder.Path);

        // Both defaults are 1, so a value that was never written would show up as 1 and fail.
        Assert.Equal((2, 2), (Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1), Prefs.GetInt(PrefKeys.MaxCheckpoint, 1)));
        Assert.Equal((10, 6), (again.Hero.posX, again.Hero.posY));
    }

    [Fact]
    public void A_setting_changed_on_a_full_disk_says_so_once_and_is_written_with_the_next_save_that_works()
    {
        using var folder = new DataFolder();
        using (var game = new ScreenGame(TwoLevels(), folder.Path))
        {
            game.EnterTower("AgainButton");
            using (WriteFaults.FailWrites(folder.Path, WriteFaults.NoSpace()))
            {
                PanelFight.SetMapDamageShown(false);
                Assert.Equal(GameTexts.SaveFailed + GameTexts.SaveDiskFull, Notice.CurrentText);
                // Lets the first notice run out, so that a null text afterwards proves the two
                // further changes raised none.
                game.Step(3.5f);
                PanelFight.SetMapDamageShown(true);
                PanelFight.SetMapDamageShown(false);
                Assert.Null(Notice.CurrentText);
            }
            game.Tap(10, 6);
            Assert.Equal(GameTexts.SaveWorksAgain, Notice.CurrentText);
        }
        using var again = new ScreenGame(TwoLevels(), folder.Path);

        // The default is 1, so 0 can only come from the stored setting.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowMapDamage, 1));
    }

    [Fact]
    public void A_new_player_made_on_a_full_disk_keeps_his_id_once_space_returns()
    {
        using var folder = new DataFolder();
        using var game = new DesktopGame(TwoLevels(), folder.Path);
        string id;
        // The player is first asked for while writes fail, so the new id exists only in memory, as
        // the missing file confirms.
        using (WriteFaults.FailWrites(folder.Path, WriteFaults.NoSpace())) id = game.Layer.Player.openID;
        Assert.False(File.Exists(folder.Of(PlayerStore.FileName)));

        game.Game.EnterTower();
        game.Game.Tap(10, 6);

        Assert.Equal(id, StoreJson.Deserialize<PlayerInfo>(File.ReadAllBytes(folder.Of(PlayerStore.FileName))).openID);
    }

    /// <summary>The backup holds another player's run at 5; the preferences know this player reached level 2.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{}", true)]
    [InlineData("{\"boards\":[]}", false)]
    public void An_empty_leaderboard_is_damaged_its_backup_taken_and_the_best_level_kept(string text, bool backup)
    {
        using var folder = new DataFolder();
        File.WriteAllText(folder.Of(PlayerStore.FileName), """{"openID":"me","run":3}""");
        File.WriteAllText(folder.Of(PreferenceStore.FileName), """{"CurrentCheckpoint":2,"MaxCheckpoint":2}""");
        File.WriteAllText(folder.Of(RankStore.FileName), text);
        if (backup)
            File.WriteAllText(folder.Of(RankStore.FileName + ".bak"),
                """{"boards":[{"rankName":"RankQOR","best":[{"openID":"other","name":"小红","score":5,"date":"2026-01-01T00:00:00Z"}],"runs":[{"openID":"other","name":"小红","run":1,"score":5,"hero":1,"date":"2026-01-01T00:00:00Z"}]}]}""");
        using var game = new DesktopGame(TwoLevels(), folder.Path);

        var board = Assert.Single(game.Layer.Ranks.info.boards);

        // With the backup, the other player's run at 5 comes first and this player's follows.
        // Without it only the second remains: run 3 from the player file, with score 2 from
        // MaxCheckpoint.
        var expected = backup ? new[] { ("other", 1, 5d), ("me", 3, 2) } : [("me", 3, 2d)];
        Assert.Equal(expected, board.runs.Select(r => (r.openID, r.run, r.score)));
        Assert.Equal(2, game.Layer.Ranks.BestOf(GcDesktop.LevelBoard, "me"));
        Assert.Single(Directory.GetFiles(folder.Path, RankStore.FileName + ".corrupt-*"));
        Assert.Single(game.Log, l => l.StartsWith(RankStore.FileName + " ", StringComparison.Ordinal) && l.Contains("kept as", StringComparison.Ordinal));
        // The repaired board must already be on disk, not only in memory.
        Assert.Equal(board.runs.Count, StoreJson.Deserialize<RankInfo>(File.ReadAllBytes(folder.Of(RankStore.FileName))).boards[0].runs.Count);
    }

    [Fact]
    public void A_slot_saved_on_a_full_disk_gives_the_disk_full_reason_and_leaves_the_panel_open()
    {
        using var play = new LevelPlay(TwoLevels());
        play.Host.PressKey(Key.F5);

        // Only writes under the slots folder fail here, after F5 has opened the save panel.
        using (WriteFaults.FailWrites(play.DataPath("slots"), WriteFaults.NoSpace()))
            play.Host.Click("UIRoot(Clone)/Workstation/PanelSave(Clone)/Bg/Slots/1");

        Assert.Equal(GameTexts.SaveFailed + GameTexts.SaveDiskFull, Notice.CurrentText);
        Assert.True(WindowManager.Instance.Get<PanelSave>()!.IsVisible());
    }
}
