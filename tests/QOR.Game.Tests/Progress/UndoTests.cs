/*
 * Checks that the Z key and the defeat panel's undo button take back a run's last action, by
 * playing a real game through LevelPlay on small towers built here. The usual path is to build a
 * tower, read State, act, ask for the undo, let Settle run out the walk or battle, and compare
 * State again. State therefore decides what counts as put back, and actions lasting several frames
 * must be settled before it is read. Other cases look at the undo history itself: how many
 * snapshots it holds, how many bytes they take and when it starts empty.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Progress;

public class UndoTests
{
    private const string Lose = "UIRoot(Clone)/Workstation/PanelLose(Clone)";
    private const string Shop = "UIRoot(Clone)/Workstation/PanelStore(Clone)";
    /// <summary>
    /// Prefix of the log line that the stairs test counts; a second such line would mean that
    /// climbing again reported the level as new.
    /// </summary>
    private const string SaveRankLine = "编辑器：整数保存：RankQOR:";

    /// <summary>
    /// The hero at (6, 6) with a ruby on his left, a yellow door above, a weak monster on his right and floor below
    /// leading to the merchant; stairs up in the corner; one yellow key and a little gold.
    /// </summary>
    private static Tower Yard(int strength = 100)
    {
        // Marks are placed as (row, column, mark). A step costs one strength, so a low strength
        // brings the defeat panel after that many steps.
        var tower = new Tower
        {
            Levels =
            [
                Tower.Open((6, 6, '@'), (6, 5, 'a'), (5, 6, 'Y'), (6, 7, 'm'), (8, 6, '$'), (11, 11, '^')),
                Tower.Open((11, 1, 'u'), (11, 3, 'h'), (10, 1, 'd')),
            ],
        };
        (tower.Hero.strength, tower.Hero.yellowKey, tower.Hero.money) = (strength, 1, 30);
        return tower;
    }

    /// <summary>Everything undo must put back: both files byte for byte, the preferences of play, the screen.</summary>
    private static string State(LevelPlay play) => string.Join(" | ",
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("UserInfo.json"))),
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("CheckpointInfo.json"))),
        Pref("CurrentCheckpoint"), Pref("IsNextLevel"),
        play.Label("Up/CheckpointID"), play.At, play.Level.checkpointNum,
        string.Join(",", new[] { "Hp", "Attack", "Defend", "Money", "Strength", "Key/0", "Key/1", "Key/2" }.Select(s => play.Label($"Up/{s}/Text"))));

    /// <summary>
    /// A missing key gives its own word instead of a default number, so an undo that stores a value
    /// where there was none before does not pass as equal.
    /// </summary>
    private static string Pref(string key) => Prefs.HasKey(key) ? Prefs.GetInt(key).ToString() : "absent";

    /// <summary>
    /// Runs the game until nothing is under way. The battle wait is capped at 400 rounds of 0.02
    /// seconds, 8 seconds in all, so a fight that never closes ends in a failed assertion instead
    /// of an endless loop. The last 0.3 seconds leave time for whatever was waiting on the walk or
    /// the battle, such as an undo.
    /// </summary>
    private static void Settle(LevelPlay play)
    {
        play.FinishWalk();
        for (var i = 0; i < 400 && WindowManager.Instance.Get<Fight>() is { } f && f.IsVisible(); i++) play.Step(0.02f);
        play.Step(0.3f);
    }

    /// <summary>
    /// The short step is enough when the game is idle. When a walk, a battle or the shop is still
    /// open the undo is only asked for here, and the caller must settle before comparing.
    /// </summary>
    private static void Undo(LevelPlay play)
    {
        play.Host.PressKey(Key.Z);
        play.Step(0.04f);
    }

    public static TheoryData<string> Actions => ["one step", "walk", "pick-up", "door", "battle", "purchase", "stairs"];

    [Theory]
    [MemberData(nameof(Actions))]
    public void Z_puts_back_both_files_the_preferences_and_the_screen_from_before_each_kind_of_action(string action)
    {
        // The preference is changed in the setup callback, before State is first read, so it is
        // not part of what the undo has to restore.
        using var play = new LevelPlay(Yard(), () => { if (action == "one step") Prefs.SetInt("IsHaveAStarShoes", 0); });
        if (action == "purchase")
        {
            // Reaching the merchant is an action of its own. It has to be over before State is
            // read, or the undo of the purchase would be compared with a state from before the
            // walk.
            play.Tap(8, 6);
            Settle(play);
            Assert.True(WindowManager.Instance.Get<PanelStore>()!.IsVisible());
        }
        var before = State(play);

        switch (action)
        {
            case "one step": play.Press("Down"); break;
            case "walk": play.Tap(9, 9); break;
            case "pick-up": play.Press("Left"); break;
            case "door": play.Press("Up"); break;
            case "battle": play.Press("Right"); break;
            case "purchase": play.Host.Click(Shop + "/Bg/Goods/4/PotionButton"); break;
            case "stairs": play.Tap(11, 11); break;
        }
        // Asked for at once: it waits for the walk, the battle, the shop.
        Undo(play);
        // The undo is already waiting at this point, and closing the shop lets it go ahead.
        if (action == "purchase") play.Host.Click(Shop + "/Bg/BackButton");
        Settle(play);

        Assert.Equal(before, State(play));
        Assert.Equal("已撤销一步", Notice.CurrentText);
        // State holds no cell pictures, so the icon on the hero's cell is checked apart: it must
        // not be left transparent by the walk that was taken back.
        Assert.True(play.Cell(play.At.Item1, play.At.Item2).iconImage!.color.a > 0);
    }

    [Fact]
    public void Undo_on_the_same_level_draws_again_only_the_cells_put_back_and_every_floor_picture_stays()
    {
        using var play = new LevelPlay(Yard());
        var floors = Floors(play);
        // Three separate actions: take the ruby at (6, 5), step back to (6, 6), then fight the
        // monster at (6, 7). Three undos are thus needed to reach the start.
        play.Press("Left");
        Settle(play);
        play.Press("Right");
        Settle(play);
        play.Press("Right");
        Settle(play);

        Undo(play);
        Undo(play);
        Undo(play);

        // A level set up anew would draw other floor pictures, so an equal list shows that the
        // undo touched single cells and did not rebuild the level.
        Assert.Equal(floors, Floors(play));
        Assert.Equal(((6, 6), "Sprite/Treasure/2005", 1f), (play.At, play.Cell(6, 5).iconImage!.sprite!.name, play.Cell(6, 5).iconImage!.color.a));
        var monster = play.Cell(6, 7);
        // Picture, damage label, enemy count and map entry are checked separately because each is
        // held in a different place, and a cell put back only on screen would leave the level's
        // own data without the monster.
        Assert.Equal(("Sprite/Enemy/3001/1", 1f), (monster.iconImage!.sprite!.name, monster.iconImage.color.a));
        Assert.Equal("6", play.Host.FindNode(LevelPlay.CellPath(6, 7) + "/Damage")!.GetComponent<Text>()!.text);
        Assert.Equal([3001], play.Level.enemyCountDict.Keys);
        Assert.Equal(1, play.Level.mapArr[6, 7]);
    }

    // Each cell's floor picture, which every setup of the level draws anew at random. The weak monster costs the hero 6.
    private static List<string?> Floors(LevelPlay play) =>
        [.. Enumerable.Range(0, 121).Select(i => play.Cell(i / 11 + 1, i % 11 + 1).floorImage!.sprite?.name)];

    [Fact]
    public void Undoing_the_stairs_keeps_the_best_level_and_climbing_again_reports_nothing_new()
    {
        using var play = new LevelPlay(Yard());
        play.Tap(11, 11);
        Settle(play);
        Assert.Equal((2, 2), (Prefs.GetInt("CurrentCheckpoint"), Prefs.GetInt("MaxCheckpoint")));

        Undo(play);
        Settle(play);
        // The current level is read with a default of 1 because the undo may remove the key, which
        // need not exist before the first climb. The best level stays at 2, as it is deliberately
        // outside what undo restores.
        Assert.Equal((1, 2), (Prefs.GetInt("CurrentCheckpoint", 1), Prefs.GetInt("MaxCheckpoint")));
        play.Tap(11, 11);
        Settle(play);

        Assert.Equal(2, play.Level.checkpointNum);
        Assert.Single(play.Host.Log.Lines, l => l.StartsWith(SaveRankLine, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_hundred_steps_are_taken_back_one_by_one_to_the_start_then_there_is_nothing_left()
    {
        // Strength 300 covers the 200 steps and leaves 100, so the defeat panel cannot cut the
        // series short.
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))], Hero = new() { hp = 100, attack = 10, defend = 5, strength = 300 } },
            () => Prefs.SetInt("IsHaveAStarShoes", 0));
        // Entry i is the state before step i, with the start at 0, so the list ends with 201
        // entries for 200 steps.
        var states = new List<string> { State(play) };
        for (var i = 0; i < 200; i++)
        {
            play.Press(i % 2 == 0 ? "Right" : "Left");
            play.Host.Step(LevelPlay.Frame);
            states.Add(State(play));
        }
        Assert.Equal(100, play.Hero.strength);

        // Begins at 199 because entry 200 is the present state; the first undo must give the one
        // before it.
        for (var i = 199; i >= 0; i--)
        {
            Undo(play);
            Assert.Equal(states[i], State(play));
        }
        Undo(play);

        Assert.Equal(states[0], State(play));
        Assert.Equal("没有可以撤销的操作了", Notice.CurrentText);
        // Floor steps leave every level's bytes shared: the history holds little more than the hero's 200 times.
        Assert.Equal(0, play.Level.undoHistory.Count);
    }

    [Fact]
    public void Steps_that_change_no_level_share_the_level_bytes_of_the_snapshot_before()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))], Hero = new() { hp = 100, attack = 10, defend = 5, strength = 300 } },
            () => Prefs.SetInt("IsHaveAStarShoes", 0));
        var levelFile = new FileInfo(play.DataPath("CheckpointInfo.json")).Length;
        var heroFile = new FileInfo(play.DataPath("UserInfo.json")).Length;
        for (var i = 0; i < 100; i++)
        {
            play.Press(i % 2 == 0 ? "Right" : "Left");
            play.Host.Step(LevelPlay.Frame);
        }

        Assert.Equal(100, play.Level.undoHistory.Count);
        // The bound allows the level file once and the hero file 101 times, for 100 snapshots. If
        // each snapshot kept its own copy of the levels, the total would hold about 100 level
        // files and break it.
        Assert.InRange(play.Level.undoHistory.HeldBytes(), 1, levelFile + 101 * heroFile);
    }

    [Fact]
    public void An_undo_asked_for_mid_walk_lets_the_walk_finish_then_takes_the_whole_walk_back()
    {
        using var play = new LevelPlay(Yard());
        var before = State(play);
        // From (6, 6) this is at least nine steps, 5 down and 4 right, so the walk is still going
        // when Z is pressed. The target lies beside the stairs, which keeps the hero on level 1.
        play.Tap(11, 10);
        play.Step(0.3f);
        var early = play.At;

        Undo(play);
        play.Step(0.4f);
        // Still masked and further along than before: the undo neither stopped the walk nor ran in
        // the middle of it.
        Assert.True(play.Masked);
        Assert.NotEqual(early, play.At);
        Settle(play);

        Assert.Equal(before, State(play));
    }

    [Fact]
    public void A_direction_kept_from_before_the_undo_plays_no_step_after_it()
    {
        using var play = new LevelPlay(Yard());
        var before = State(play);
        // No time passes between the three keys, so the second Down is still waiting behind the
        // first step when Z arrives. If it outlived the undo, the hero would end one cell lower.
        play.Host.PressKey(Key.Down);
        play.Host.PressKey(Key.Down);
        play.Host.PressKey(Key.Z);
        Settle(play);

        Assert.Equal(before, State(play));
    }

    [Fact]
    public void The_defeat_panel_undoes_the_step_that_spent_the_last_strength_and_keeps_its_own_buttons()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))], Hero = new() { hp = 100, attack = 10, defend = 5, strength = 2 } },
            () => Prefs.SetInt("IsHaveAStarShoes", 0));
        play.Press("Down");
        // Two strength pay for two steps, and the third press only brings up the panel. The undo
        // therefore has to return to the state after the first step, with strength 1, since the
        // third press changed nothing that could be taken back.
        var afterFirst = State(play);
        play.Press("Down");
        play.Press("Down");
        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Assert.NotNull(play.Host.FindNode(Lose + "/Bg/AgainButton"));
        Assert.NotNull(play.Host.FindNode(Lose + "/Bg/BackButton"));

        play.Host.Click(Lose + "/Bg/UndoButton");
        play.Step(0.3f);

        Assert.False(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Assert.Equal(afterFirst, State(play));
        Assert.Equal(1, play.Hero.strength);
    }

    [Fact]
    public void A_walk_that_runs_out_of_strength_is_taken_back_whole_from_the_defeat_panel_and_walks_no_further()
    {
        using var play = new LevelPlay(Yard(strength: 2));
        var before = State(play);
        // The cell is at least five steps away and the monster blocks the straight row, so two
        // strength run out on the way.
        play.Tap(6, 11);
        play.Step(1.2f);
        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());

        play.Host.Click(Lose + "/Bg/UndoButton");
        // Long enough for any leftover part of the walk to show itself by moving the hero off the
        // restored cell.
        play.Step(1.5f);

        Assert.Equal(before, State(play));
        Assert.False(play.Masked);
        Assert.False(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
    }

    [Fact]
    public void With_nothing_to_take_back_the_defeat_panel_stays_and_says_so()
    {
        using var play = new LevelPlay(Yard(strength: 0));
        // With no strength the first press already loses and no step is made, which leaves the
        // history empty.
        play.Press("Down");
        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());

        play.Host.Click(Lose + "/Bg/UndoButton");
        play.Host.Step(LevelPlay.Frame);

        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Assert.Equal("没有可以撤销的操作了", Notice.CurrentText);
    }

    [Fact]
    public void A_new_run_starts_a_new_history()
    {
        using var play = new LevelPlay(Yard(strength: 1), () => Prefs.SetInt("IsHaveAStarShoes", 0));
        // The first press makes one step that could be undone and the second brings up the panel.
        // The restart must drop that step, or the Z below would bring back the lost run.
        play.Press("Down");
        play.Press("Down");
        play.Host.Click(Lose + "/Bg/AgainButton");
        play.Host.Click(ScreenGame.Confirm + "/Bg/OkButton");
        play.Step(0.3f);
        var fresh = State(play);

        Undo(play);

        Assert.Equal(fresh, State(play));
        Assert.Equal("没有可以撤销的操作了", Notice.CurrentText);
    }
}
