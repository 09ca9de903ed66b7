/*
 * Plays runs on the level screen and checks the record files written beside the saves. Act
 * performs one action and settles it, Checked reads a record back and verifies it against a
 * freshly parsed copy of the same tower, and Saved reads the save files as a state to compare with
 * the record's end. The tests follow a record through undo, retry, closing and reopening the game,
 * a new run, and a folder that cannot be written. Undone commands leave the entries and are only
 * counted, while a retry and a reopened level are entries of their own.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Replays;
using QOR.Rules;
using QOR.View;

namespace QOR.Game.Tests.Replays;

/// <summary>The run's record as the level screen writes it: with every action, through undo, a retry and a restart.</summary>
public class RecordingTests
{
    private const string Shop = "UIRoot(Clone)/Workstation/PanelStore(Clone)";

    /// <summary>The hero at (6, 6) with a ruby on his left, a yellow door above, a weak monster on his right and the merchant below; stairs up in the corner.</summary>
    private static Tower Yard()
    {
        var tower = new Tower
        {
            Levels =
            [
                Tower.Open((6, 6, '@'), (6, 5, 'a'), (5, 6, 'Y'), (6, 7, 'm'), (8, 6, '$'), (11, 11, '^')),
                Tower.Open((11, 1, 'u'), (11, 3, 'h'), (10, 1, 'd')),
            ],
        };
        (tower.Hero.strength, tower.Hero.yellowKey, tower.Hero.money) = (100, 1, 30);
        return tower;
    }

    /// <summary>
    /// The battle wait ends after at most 400 rounds of 0.02 seconds, 8 seconds, so a fight that
    /// does not close cannot hang the test.
    /// </summary>
    private static void Settle(LevelPlay play)
    {
        play.FinishWalk();
        for (var i = 0; i < 400 && WindowManager.Instance.Get<Fight>() is { } f && f.IsVisible(); i++) play.Step(0.02f);
        play.Step(0.3f);
    }

    /// <summary>
    /// Each action is settled before the next one, so the commands are recorded in the order
    /// written and none is dropped or held back by a running walk or battle.
    /// </summary>
    private static void Act(LevelPlay play, Action action)
    {
        action();
        Settle(play);
    }

    /// <summary>
    /// Gives an empty list when there is no such folder, which is also the case when a plain file
    /// has its name. The names are sorted because the order of a directory listing is not fixed.
    /// </summary>
    private static string[] RecordFileNames(LevelPlay play) =>
        Directory.Exists(play.DataPath("replays")) ? [.. Directory.GetFiles(play.DataPath("replays"), "*.qorrec").Select(Path.GetFileName).Order()!] : [];

    /// <summary>
    /// Asserts that the record holds before returning it, so callers can use the record and the end
    /// state without testing for null.
    /// </summary>
    private static (RunRecord Record, CheckResult Result) Checked(LevelPlay play, string file)
    {
        var tower = TowerText.Parse(Yard().Document());
        var (record, result) = RecordFiles.Check(File.ReadAllBytes(play.DataPath("replays/" + file)), tower);
        Assert.True(result.Holds, result.Line);
        return (record!, result);
    }

    // The state the saves hold, read as the level screen reads it.
    private static PlayState Saved(LevelPlay play) =>
        PlayState.Read(play.SavedHero(), StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(play.DataPath("CheckpointInfo.json"))).data, Prefs.GetInt("CurrentCheckpoint", 1), 0);

    [Fact]
    public void Steps_a_walk_a_battle_a_purchase_an_undo_and_a_retry_are_recorded_with_the_saves_and_the_record_verifies_to_them()
    {
        using var play = new LevelPlay(Yard());
        Act(play, () => play.Press("Left"));
        Act(play, () => play.Press("Right"));
        Act(play, () => play.Press("Right"));
        Act(play, () => play.Tap(8, 6));
        Act(play, () => play.Host.Click(Shop + "/Bg/Goods/4/PotionButton"));
        Act(play, () => play.Host.Click(Shop + "/Bg/Goods/2/RubyButton"));
        // Z is pressed while the shop is open, right after the ruby was bought. It must take back
        // that purchase only and leave the potion.
        Act(play, () => { play.Host.PressKey(Key.Z); play.Step(0.04f); });
        Act(play, () => play.Host.Click(Shop + "/Bg/BackButton"));
        Act(play, () => play.Tap(3, 3));
        Act(play, () => play.Click("RetryButton"));
        Act(play, () => play.Tap(9, 9));

        var file = Assert.Single(RecordFileNames(play));
        var (record, result) = Checked(play, file);
        // A cell's number is (row - 1) * 11 + (column - 1): the ruby at (6, 5) gives 5 * 11 + 4 =
        // 59 and the merchant at (8, 6) gives 7 * 11 + 5 = 82. Arrow keys are recorded as taps on
        // the cell they lead to. The undone ruby purchase is missing here and appears only in the
        // undo count.
        Assert.Equal(["tap 59", "tap 60", "tap 61", "tap 82", "buy PotionButton", "tap 24", "retry", "tap 96"],
            record.Entries.Select(CommandText.Of));
        Assert.Equal(1, record.Undos);
        Assert.True(result.End!.SamePlay(Saved(play)), "the record ends where the saves stand");
        Assert.True(result.End.SamePlay(play.Level.State));

        play.Click("Bottom/Tip/StatsButton");
        var stats = play.Host.FindNode("UIRoot(Clone)/Workstation/PanelStats(Clone)/Bg/Lines")!.GetComponent<Text>()!.text;
        // The battle and the gold still count after the retry, while the ruby purchase that was
        // undone adds nothing to the 10 spent.
        Assert.Contains("战斗胜利 1 场", stats);
        Assert.Contains("金牛 ×1 −", stats);
        Assert.Contains("金币：获得 5，花费 10", stats);
        Assert.Contains("撤销 1 次　　重来 1 次", stats);
    }

    [Fact]
    public void A_new_run_s_record_played_again_on_a_fresh_game_leaves_both_save_files_byte_for_byte_as_the_run_did()
    {
        using var run = new LevelPlay(Yard());
        Act(run, () => run.Press("Left"));
        Act(run, () => run.Tap(8, 6));
        Act(run, () => run.Host.Click(Shop + "/Bg/Goods/2/RubyButton"));
        Act(run, () => run.Host.Click(Shop + "/Bg/BackButton"));
        Act(run, () => run.Press("Right"));
        Act(run, () => run.Press("Right"));
        Act(run, () => { run.Host.PressKey(Key.Z); run.Step(0.04f); });
        Act(run, () => run.Tap(3, 3));
        Act(run, () => run.Tap(11, 11));
        var (record, _) = Checked(run, Assert.Single(RecordFileNames(run)));

        using var again = new LevelPlay(Yard());
        // Entries that only mark a level read again are not player commands, so they are left out.
        // A refused command is reported as an event and not thrown, so each one has to be looked
        // at, or the replay would drift without notice.
        foreach (var command in record.Entries.Where(e => e is not LevelReadAgain))
            Act(again, () => Assert.DoesNotContain(again.Level.Act(command).Events, e => e is Refused));
        // Closing the shop is not a recorded command, so it may still be open after the last entry
        // and is closed by hand.
        if (WindowManager.Instance.Get<PanelStore>() is { } shop && shop.IsVisible()) shop.OnBackButtonClick();

        Assert.Equal(2, again.Level.State.Level);
        // The run contained an undone step that its record leaves out. Equal bytes show that the
        // undo left no trace in the saves.
        foreach (var file in new[] { "UserInfo.json", "CheckpointInfo.json" })
            Assert.True(File.ReadAllBytes(run.DataPath(file)).AsSpan().SequenceEqual(File.ReadAllBytes(again.DataPath(file))), file + " differs");
    }

    [Fact]
    public void A_continued_run_goes_on_in_its_record_and_a_new_run_begins_another_while_the_old_one_is_kept()
    {
        using var folder = new TempFolder();
        // The three games share one folder and are opened one after another, each disposed before
        // the next, so each starts from what the last one left on disk.
        using (var play = new LevelPlay(Yard(), folder: folder.Path))
        {
            Act(play, () => play.Press("Left"));
        }
        string first;
        using (var play = new LevelPlay(Yard(), folder: folder.Path))
        {
            Act(play, () => play.Press("Down"));
            Act(play, () => play.Click("RetryButton"));
            first = Assert.Single(RecordFileNames(play));
            var (record, result) = Checked(play, first);
            // Reopening adds the reread entry to the same file. Down from (6, 5) leads to (7, 5),
            // which is 6 * 11 + 4 = 70.
            Assert.Equal(["tap 59", "reread", "tap 70", "retry"], record.Entries.Select(CommandText.Of));
            Assert.True(result.End!.SamePlay(Saved(play)));
        }
        using (var play = new LevelPlay(Yard(), () => UserInfo.Instance.StartNewRun(), folder: folder.Path))
        {
            Act(play, () => play.Press("Up"));
            var files = RecordFileNames(play);
            Assert.Equal(2, files.Length);
            Assert.Contains(first, files);
            var (record, _) = Checked(play, files.Single(f => f != first));
            // A run begun from the tower's own start needs no stored starting state. The door at
            // (5, 6) is cell 4 * 11 + 5 = 49.
            Assert.Null(record.Start);
            Assert.Equal(["tap 49"], record.Entries.Select(CommandText.Of));
        }
    }

    [Fact]
    public void A_record_whose_place_is_taken_by_a_file_is_kept_in_memory_and_the_saves_go_on()
    {
        using var folder = new TempFolder();
        // A plain file with the folder's name makes it impossible to create the folder, which
        // forces the recorder's fallback.
        folder.Write("replays", "not a folder");
        using var play = new LevelPlay(Yard(), folder: folder.Path);
        Act(play, () => play.Press("Left"));
        Act(play, () => play.Press("Right"));

        // The ruby raised attack from 10 to 13 and the hero stepped back to (6, 6), so both
        // actions reached the saves although no record could be written.
        Assert.Equal((6, 6, 13), (play.SavedHero().posX, play.SavedHero().posY, play.SavedHero().attack));
        Assert.Equal("not a folder", File.ReadAllText(play.DataPath("replays")));
        // Two actions but one line: the trouble is logged once, not again with each command.
        Assert.Single(play.Host.Log.Lines, l => l.Contains("kept in memory only"));
        Assert.Equal(2, RunRecorder.Current.Record!.CommandCount);
    }
}
