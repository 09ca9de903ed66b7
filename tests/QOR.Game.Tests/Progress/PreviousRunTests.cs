/*
 * Checks what happens to the run in play when the player starts anew or loads another save:
 * whether a question is asked, and whether the old run is kept in the slot named previous. Tests
 * take the bytes of the hero and level files before an action and compare them afterwards with the
 * main files or with those under slots/previous. OneStepIn supplies a run worth keeping, and
 * Answer replies to the question by button or key. Loading the previous run empties its slot, so
 * it can be taken back once.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Progress;

public class PreviousRunTests
{
    private const string Menu = ScreenGame.Start + "/Menu/";
    private const string Confirm = ScreenGame.Confirm;
    private const string Lose = ScreenGame.Workstation + "/PanelLose(Clone)";
    private const string LoadPanel = ScreenGame.Workstation + "/PanelLoad(Clone)";

    /// <summary>
    /// The strength given is the number of steps the hero can pay for, one per step: 100 leaves 99
    /// after a single step, and 1 is spent by the first.
    /// </summary>
    private static Tower TwoLevels(int strength = 100) => new()
    {
        Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = strength },
        Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm')), Tower.Open((11, 6, 'u'), (1, 1, 'y'))],
    };

    /// <summary>
    /// Hex strings let xUnit compare the arrays by content. The order matters to callers: index 0
    /// is the hero file, index 1 the level file.
    /// </summary>
    private static string[] MainFiles(ScreenGame game) =>
        [.. new[] { "UserInfo.json", "CheckpointInfo.json" }.Select(f => Convert.ToHexString(File.ReadAllBytes(game.DataPath(f))))];

    private static string[] PreviousFiles(ScreenGame game) =>
        [.. new[] { "UserInfo.json", "CheckpointInfo.json" }.Select(f => Convert.ToHexString(File.ReadAllBytes(game.DataPath("slots/previous/" + f))))];

    /// <summary>A run one step in, back on the start screen.</summary>
    private static ScreenGame OneStepIn()
    {
        // The caller owns the returned game and must dispose it. The tap moves the hero from (11,
        // 6) to (11, 5), which brings strength from 100 to 99 and makes the run differ from a
        // fresh one.
        var game = new ScreenGame(TwoLevels());
        game.EnterTower();
        game.Tap(11, 5);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Host.StepFrames(2, ScreenGame.Frame);
        return game;
    }

    private static void Answer(ScreenGame game, string answer)
    {
        // A name ending in Button is clicked in the question panel; "Enter" presses that key, and
        // any other word presses Escape. The two frames afterwards let the panel react.
        if (answer.EndsWith("Button", StringComparison.Ordinal)) game.Click(Confirm + "/Bg/" + answer);
        else game.Host.PressKey(answer == "Enter" ? Key.Enter : Key.Escape);
        game.Host.StepFrames(2, ScreenGame.Frame);
    }

    [Fact]
    public void A_fresh_game_starts_anew_at_once_and_keeps_nothing()
    {
        using var game = new ScreenGame(TwoLevels());
        game.Click(Menu + "AgainButton");

        Assert.False(game.Shows(Confirm));
        // isMove shows that the start panel has already begun to leave, so the click was acted on
        // without a question.
        Assert.True(WindowManager.Instance.Get<PanelStart>()!.isMove);
        Assert.Equal(SlotState.Empty, SaveSlots.Read(SaveSlots.Previous).State);
    }

    [Theory]
    [InlineData("CancelButton")]
    [InlineData("Escape")]
    public void Declining_the_question_on_the_start_screen_changes_nothing(string answer)
    {
        using var game = OneStepIn();
        var before = MainFiles(game);

        game.Click(Menu + "AgainButton");
        Assert.Equal("放弃当前进度，重新开始？", game.Label(Confirm + "/Bg/Question"));
        Answer(game, answer);
        game.Step(0.5f);

        Assert.False(game.Shows(Confirm));
        Assert.True(game.Shows(ScreenGame.Start));
        Assert.False(WindowManager.Instance.Get<PanelStart>()!.isMove);
        Assert.Equal(before, MainFiles(game));
        Assert.Equal(SlotState.Empty, SaveSlots.Read(SaveSlots.Previous).State);
    }

    [Theory]
    [InlineData("OkButton")]
    [InlineData("Enter")]
    public void Agreeing_keeps_the_run_as_the_previous_one_which_loads_once(string answer)
    {
        using var game = OneStepIn();
        // Taken before the click, because the new run overwrites these files; the copy in the
        // previous slot must match them byte for byte.
        var before = MainFiles(game);

        game.Click(Menu + "AgainButton");
        Answer(game, answer);
        game.Host.RunUntil(() => game.Shows(ScreenGame.Level), "the new run", 500, ScreenGame.Frame);

        Assert.Equal(before, PreviousFiles(game));
        Assert.Equal(100, game.Hero.strength);
        game.Host.PressKey(Key.F9);
        Assert.Equal(("上一局", "第1关 · 剑士"), (game.Label(LoadPanel + "/Bg/Slots/Previous/Name"), game.Label(LoadPanel + "/Bg/Slots/Previous/Level")));
        Assert.StartsWith("生命 100  攻击 10  防御 5  金币 0  体力 99", game.Label(LoadPanel + "/Bg/Slots/Previous/Stats"));

        game.Click(LoadPanel + "/Bg/Slots/Previous");
        game.Step(0.3f);

        // The run started a moment ago has made no step, so loading over it needs no consent,
        // unlike the click on AgainButton above.
        Assert.False(game.Shows(Confirm), "a fresh run has nothing to lose");
        Assert.Equal("已读取上一局", Notice.CurrentText);
        Assert.Equal(before, MainFiles(game));
        Assert.Equal("99", game.Label(ScreenGame.Level + "/Up/Strength/Text"));
        // The load used up the slot: its row now reads 空, and a further click gives a notice
        // instead of a run.
        game.Host.PressKey(Key.F9);
        Assert.Equal("空", game.Label(LoadPanel + "/Bg/Slots/Previous/Level"));
        game.Click(LoadPanel + "/Bg/Slots/Previous");
        Assert.Equal("上一局是空的", Notice.CurrentText);
    }

    [Fact]
    public void The_defeat_panel_always_asks_and_keeps_the_spent_run()
    {
        using var game = new ScreenGame(TwoLevels(strength: 1));
        // Set before entering, so play begins on level 2. The kept slot must later report level 2
        // while the live preference goes back to 1.
        Prefs.SetInt("CurrentCheckpoint", 2);
        game.EnterTower();
        game.Tap(11, 5);
        // The first tap spends the only point of strength; this second step cannot be paid for and
        // brings up the defeat panel.
        game.Tap(11, 4);
        var spent = MainFiles(game);

        game.Click(Lose + "/Bg/AgainButton");
        Answer(game, "CancelButton");
        Assert.True(game.IsOpen<PanelLose>());
        Assert.Equal(spent, MainFiles(game));

        game.Click(Lose + "/Bg/AgainButton");
        Answer(game, "OkButton");

        Assert.False(game.IsOpen<PanelLose>());
        Assert.Equal(1, Prefs.GetInt("CurrentCheckpoint", 0));
        var kept = SaveSlots.Read(SaveSlots.Previous);
        Assert.Equal((2, 0), (kept.Level, kept.Hero!.strength));
        // Compares the level file alone, at index 1; the hero was checked just above through the
        // values SaveSlots.Read returns.
        Assert.Equal(spent[1], PreviousFiles(game)[1]);
    }

    [Fact]
    public void A_new_run_goes_ahead_and_says_so_when_the_previous_run_cannot_be_written()
    {
        using var game = OneStepIn();
        Directory.CreateDirectory(game.DataPath("slots"));
        // A plain file takes the name the slot's folder needs, so storing the previous run fails.
        // The new run must still begin, with strength back at 100.
        File.WriteAllText(game.DataPath("slots/previous"), "in the way");

        game.Click(Menu + "AgainButton");
        game.Click(Confirm + "/Bg/OkButton");

        Assert.StartsWith(GameTexts.SaveFailed, Notice.CurrentText);
        Assert.True(WindowManager.Instance.Get<PanelStart>()!.isMove);
        Assert.Equal(100, game.Hero.strength);
    }

    [Fact]
    public void Loading_over_unsaved_moves_asks_and_keeps_them_and_a_run_already_in_a_slot_is_not_asked_about()
    {
        using var play = new LevelPlay(TwoLevels());
        // Opens the load panel and clicks a row, but leaves any question unanswered so that the
        // test can look at it first.
        void Load(string row)
        {
            play.Host.PressKey(Key.F9);
            play.Host.Click($"{LoadPanel}/Bg/Slots/{row}");
        }
        play.Host.PressKey(Key.F5);
        play.Host.Click(ScreenGame.Workstation + "/PanelSave(Clone)/Bg/Slots/1");
        // Slot 1 now holds the run at strength 100; this step lowers the live run to 99, a state
        // no slot holds.
        play.Press("Left");
        play.FinishWalk();
        var moved = File.ReadAllBytes(play.DataPath("UserInfo.json"));

        Load("1");
        Assert.Equal("放弃当前进度，读取这个存档？", play.Host.FindNode(Confirm + "/Bg/Question")!.GetComponent<Text>()!.text);
        play.Host.Click(Confirm + "/Bg/CancelButton");
        Assert.True(WindowManager.Instance.Get<PanelLoad>()!.IsVisible());
        Assert.Equal(moved, File.ReadAllBytes(play.DataPath("UserInfo.json")));
        play.Host.Click($"{LoadPanel}/Bg/Slots/1");
        play.Host.Click(Confirm + "/Bg/OkButton");
        play.Step(0.3f);

        Assert.Equal(99, SaveSlots.Read(SaveSlots.Previous).Hero!.strength);
        Assert.Equal(100, play.Hero.strength);
        // The live run now equals slot 1. Loading that slot again therefore asks nothing, and must
        // not push the run at 99 out of the previous slot.
        var keptBefore = File.ReadAllBytes(play.DataPath("slots/previous/UserInfo.json"));
        Load("1");
        Assert.False(play.Host.FindNode(Confirm) is { ActiveInHierarchy: true }, "the run is in slot 1");
        Assert.Equal(keptBefore, File.ReadAllBytes(play.DataPath("slots/previous/UserInfo.json")));
        Load("Previous");
        play.Step(0.3f);
        Assert.Equal(99, play.Hero.strength);
        Assert.Equal(SlotState.Empty, SaveSlots.Read(SaveSlots.Previous).State);
    }
}
