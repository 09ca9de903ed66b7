/*
 * Plays the game through ScreenGame on a real folder while writes fail, links are planted, or a
 * directory stands where a save file belongs. Each test compares three things: the state in
 * memory, the files on disk, and what the player and the log are told. WriteFaults.FailWrites
 * holds only until its using block ends, so steps after the block show how the game recovers. The
 * ScreenGame is declared after its folder and is therefore disposed before the folder is deleted.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.Manager;
using QOR.Tool;
using QOR.View;

namespace QOR.Game.Tests.Data;

/// <summary>Saves and the log on a disk that fills up, or in a folder where another program plants links.</summary>
public class FullDiskTests
{
    /// <summary>
    /// The hero starts at (11, 6). Stepping on 'd' at (10, 6) raises defend from 5 to 8, and 'a' at
    /// (9, 4) raises attack from 10 to 13, so a saved hero shows which pick-ups reached the disk.
    /// </summary>
    private static Tower Tower() => new()
    {
        Levels = [Level.Tower.Open((11, 6, '@'), (10, 6, 'd'), (9, 4, 'a'))],
    };

    [Fact]
    public void A_full_disk_keeps_the_old_save_whole_tells_the_player_once_and_saves_everything_when_space_returns()
    {
        using var folder = new DataFolder();
        using var game = new ScreenGame(Tower(), folder.Path, fileLog: true);
        game.EnterTower("AgainButton");
        // Taken once the new run has been saved; the file must still equal these bytes after the
        // failed saves.
        var before = File.ReadAllBytes(folder.Of("UserInfo.json"));

        using (WriteFaults.FailWrites(folder.Path, WriteFaults.NoSpace()))
        {
            game.Tap(10, 6);
            Assert.Equal(GameTexts.SaveFailed + GameTexts.SaveDiskFull, Notice.CurrentText);
            // Lets the first notice run out, so that the null below proves the next failed saves
            // raised no second one.
            game.Step(3.5f);
            game.Tap(9, 6);
            game.Tap(9, 5);
            Assert.Null(Notice.CurrentText);
            Assert.Equal(before, File.ReadAllBytes(folder.Of("UserInfo.json")));
            Assert.Equal(new Point(9, 5), FightContorl.Instance.userPoint);
            // Play goes on in memory: defend is 5 + 3, and three steps have taken strength from
            // 100 to 97.
            Assert.Equal((8, 97), (game.Hero.defend, game.Hero.strength));
        }
        // The fault ended with the block, so this is the first step whose save can succeed.
        game.Tap(9, 4);

        Assert.Equal(GameTexts.SaveWorksAgain, Notice.CurrentText);
        var saved = game.SavedHero();
        // Defend 8 was gained while writes failed and strength 96 counts all four steps, so this
        // one save carries everything that was held back.
        Assert.Equal((9, 4, 8, 13, 96), (saved.posX, saved.posY, saved.defend, saved.attack, saved.strength));
        var log = File.ReadAllLines(folder.Of("qor.log"));
        // Log lines lost while the disk was full are summed up in a single line that also gives
        // the system's reason.
        Assert.Single(log, l => l.Contains("line(s) dropped", StringComparison.Ordinal) && l.Contains("No space left on device", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_run_started_on_a_full_disk_is_the_new_run_and_not_the_old_files_read_back()
    {
        using var folder = new DataFolder();
        using var game = new ScreenGame(Tower(), folder.Path);
        game.EnterTower("AgainButton");
        // Puts a used-up pick-up and a raised defend into the old files, so reading them back
        // would differ from a new run.
        game.Tap(10, 6);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Step(0.1f);

        using (WriteFaults.FailWrites(folder.Path, WriteFaults.NoSpace()))
        {
            game.EnterTower("AgainButton");
            Assert.Equal((11, 6, 5), (game.Hero.posX, game.Hero.posY, game.Hero.defend));
            // Cells are stored row by row from zero while positions count from one: (10, 6) is 9 *
            // 11 + 5 = 104. The pick-up lies there again, although the old level file has it
            // taken.
            Assert.Equal(2004, UserInfo.Instance.GetOneCheckpointByID(1).gridInfo[(10 - 1) * 11 + (6 - 1)].id);
        }
        game.Tap(10, 6);
        game.Tap(9, 4);

        var saved = game.SavedHero();
        Assert.Equal((9, 4, 8, 13), (saved.posX, saved.posY, saved.defend, saved.attack));
    }

    [Fact]
    public void A_link_planted_at_a_temporary_name_or_at_the_log_is_never_written_through_and_stale_temporary_files_go_at_start()
    {
        using var folder = new DataFolder();
        using var outside = new DataFolder();
        var target = outside.Of("victim.txt");
        File.WriteAllText(target, "not the game's");
        using (var first = new ScreenGame(Tower(), folder.Path))
        {
            first.EnterTower("AgainButton");
            // Has to come before the tap, whose save is the one that meets the link.
            WriteFaults.LinkNextTemporaryFile(folder.Path, target);
            first.Tap(10, 6);
            Assert.Equal((10, 6), (first.SavedHero().posX, first.SavedHero().posY));
        }
        Assert.Equal("not the game's", File.ReadAllText(target));
        // The backup must be a regular file: a link moved into its place would lead later writes
        // outside the folder.
        Assert.Null(new FileInfo(folder.Of("UserInfo.json.bak")).LinkTarget);
        var planted = Assert.Single(Directory.GetFiles(folder.Path, "*.tmp"));
        // Two leftovers carry the game's own file names, one plain and one with a random part in a
        // slot folder, and must go. The player's notes.tmp only shares the ending and must stay.
        File.WriteAllText(folder.Of("CheckpointInfo.json.tmp"), "left by an older version");
        File.WriteAllText(folder.Of("notes.tmp"), "the player's own");
        Directory.CreateDirectory(folder.Of("slots/1"));
        File.WriteAllText(folder.Of("slots/1/UserInfo.json.0123456789abcdef.tmp"), "{");

        File.CreateSymbolicLink(folder.Of("qor.log"), outside.Of("planted.log"));

        using var again = new ScreenGame(Tower(), folder.Path, fileLog: true);

        // LinkTarget looks at the link itself and not at what it points to, so a link left behind
        // is noticed too.
        Assert.False(Path.Exists(planted) || new FileInfo(planted).LinkTarget != null);
        Assert.False(File.Exists(folder.Of("CheckpointInfo.json.tmp")));
        Assert.False(File.Exists(folder.Of("slots/1/UserInfo.json.0123456789abcdef.tmp")));
        Assert.True(File.Exists(folder.Of("notes.tmp")));
        Assert.Equal("not the game's", File.ReadAllText(target));
        // Opening the log through the link would have created this file outside the data folder.
        Assert.False(File.Exists(outside.Of("planted.log")));
        Assert.Null(new FileInfo(folder.Of("qor.log")).LinkTarget);
    }

    [Fact]
    public void A_save_file_that_is_a_folder_is_said_once_at_start_and_the_game_plays_on()
    {
        using var folder = new DataFolder();
        // A directory under the save's name blocks the file for the whole test, so the hero cannot
        // be saved under that name.
        Directory.CreateDirectory(folder.Of("UserInfo.json"));

        using var game = new ScreenGame(Tower(), folder.Path);
        Assert.Equal(GameTexts.SaveFailed + GameTexts.SaveBlockedByFolder, Notice.CurrentText);
        // Outlasts the notice shown at start; any text seen at the end would have to come from a
        // later save.
        game.Step(3.5f);
        game.EnterTower("AgainButton");
        game.Tap(10, 6);

        Assert.Null(Notice.CurrentText);
        Assert.Equal(new Point(10, 6), FightContorl.Instance.userPoint);
        Assert.Single(game.Host.Log.Lines, l => l.StartsWith("UserInfo.json is a folder", StringComparison.Ordinal));
    }
}
