/*
 * Plays a short run, then watches its record on the same level screen by keys, clicks and
 * dragging. The player's saves and preferences are read as bytes before and after, and must not
 * differ although the screen showed other states in between. The second test covers the list with
 * no record and in classic mode. Paths to the start, list and replay panels are used to find
 * nodes, while Screen gives the cursor and whether it is playing.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Replays;

/// <summary>The replay screen on the real level screen: the record's states shown, the player's run untouched.</summary>
public class ReplayScreenTests
{
    private const string Start = "UIRoot(Clone)/Workstation/PanelStart(Clone)";
    private const string Replay = "UIRoot(Clone)/Workstation/PanelReplay(Clone)";
    private const string Records = "UIRoot(Clone)/Workstation/PanelRecords(Clone)";

    /// <summary>The hero at (6, 6) with a ruby on his left, a weak monster on his right and the stairs up at (11, 11).</summary>
    private static Tower Yard()
    {
        var tower = new Tower
        {
            Levels =
            [
                Tower.Open((6, 6, '@'), (6, 5, 'a'), (6, 7, 'm'), (11, 11, '^')),
                Tower.Open((11, 1, 'u'), (10, 1, 'd')),
            ],
        };
        tower.Hero.strength = 100;
        return tower;
    }

    /// <summary>
    /// Walks and battles take many frames, and a tap made during them would not be a clean command
    /// of its own. The battle wait is capped at 8 seconds.
    /// </summary>
    private static void Settle(LevelPlay play)
    {
        play.FinishWalk();
        for (var i = 0; i < 400 && WindowManager.Instance.Get<Fight>() is { } f && f.IsVisible(); i++) play.Step(0.02f);
        play.Step(0.3f);
    }

    /// <summary>
    /// Takes in the preferences file as well, because the current level is kept there and watching
    /// must not move it.
    /// </summary>
    private static string Saves(LevelPlay play) => string.Join("|",
        new[] { "UserInfo.json", "CheckpointInfo.json", "prefs.json" }.Select(f => Convert.ToHexString(File.ReadAllBytes(play.DataPath(f)))));

    /// <summary>
    /// Looked up at each use and not kept, so it may be read only after the replay panel has been
    /// opened.
    /// </summary>
    private static PanelReplay Screen => WindowManager.Instance.Get<PanelReplay>()!;

    [Fact]
    public void The_newest_record_is_watched_on_the_level_screen_stepped_played_jumped_and_dragged_and_leaves_the_saves_as_they_were()
    {
        using var play = new LevelPlay(Yard());
        // Four taps, so four commands: take the ruby, step back, fight the monster and climb. The
        // positions 0 to 4 below count these.
        foreach (var (row, column) in new[] { (6, 5), (6, 6), (6, 7), (11, 11) })
        {
            play.Tap(row, column);
            Settle(play);
        }
        play.Click("ReturnButton");
        play.Step(0.3f);
        var saves = Saves(play);

        play.Host.Click(Start + "/RecordsButton");
        var listed = Assert.Single(play.Host.FindNode(Records + "/Bg/Rows")!.Children);
        Assert.Contains("到达第2关　剩余体力 ", listed.GetNode<Text>("Text").text);
        play.Host.Click($"{Records}/Bg/Rows/{listed.name}/WatchButton");
        play.Step(0.1f);
        // Passes for a hidden list and for one that has been removed; only a visible one fails.
        Assert.True(play.Host.FindNode(Records) is not { ActiveInHierarchy: true });
        Assert.True(play.Host.FindNode(Replay) is { ActiveInHierarchy: true });
        Assert.Equal((0, 4), (Screen.Cursor.Position, Screen.Cursor.Count));
        Assert.Equal(((6, 6), "10"), (play.At, play.Label("Up/Attack/Text")));

        play.Host.PressKey(Key.Right);
        Assert.Equal(((6, 5), "13"), (play.At, play.Label("Up/Attack/Text")));
        // A click meant for a cell lands on the replay screen's cover.
        play.Host.ClickAt(play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(6, 4))!).center);
        // Still 1, and the hero has not been sent walking: the cover has to take clicks, or a
        // watcher could play on in the record's level.
        Assert.Equal(1, Screen.Cursor.Position);

        play.Host.PressKey(Key.Space);
        play.Step(2f);
        // Three entries were left, and two seconds are enough for them. Playing must switch itself
        // off at the end.
        Assert.Equal((4, false), (Screen.Cursor.Position, Screen.Playing));
        Assert.Equal("第2关", play.Label("Up/CheckpointID"));

        play.Host.PressKey(Key.D1);
        // The number keys jump to where a level is first reached: level 1 at position 0, level 2
        // only after the fourth command. One step back from there shows level 1 again.
        Assert.Equal((0, "第1关"), (Screen.Cursor.Position, play.Label("Up/CheckpointID")));
        play.Host.PressKey(Key.D2);
        Assert.Equal(4, Screen.Cursor.Position);
        play.Host.PressKey(Key.Left);
        Assert.Equal((3, "第1关"), (Screen.Cursor.Position, play.Label("Up/CheckpointID")));

        var timeline = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(Replay + "/Bar/Timeline")!);
        // 0.55 of the width over 4 entries is 2.2, which gives position 2. The drag then goes 50
        // to the left of the bar, where the position must stop at 0 and not turn negative.
        play.Host.World.Input.PointerDown(new(timeline.x + timeline.width * 0.55f, timeline.center.Y));
        play.Step(0.04f);
        Assert.Equal(2, Screen.Cursor.Position);
        play.Host.World.Input.PointerMove(new(timeline.x - 50, timeline.center.Y));
        play.Step(0.04f);
        play.Host.World.Input.PointerUp(new(timeline.x - 50, timeline.center.Y));
        play.Step(0.04f);
        Assert.Equal(0, Screen.Cursor.Position);

        play.Host.Click(Replay + "/Bar/StatsButton");
        // The cursor stands at 0, before the battle, yet one victory is shown: the figures cover
        // the whole record, not the part watched so far.
        Assert.Contains("战斗胜利 1 场", play.Host.FindNode("UIRoot(Clone)/Workstation/PanelStats(Clone)/Bg/Lines")!.GetComponent<Text>()!.text);
        // The first Escape closes only the statistics on top and leaves the replay open; the
        // second one below leaves the replay for the start panel.
        play.Host.PressKey(Key.Escape);
        Assert.True(Screen.Cursor is not null && play.Host.FindNode(Replay) is { ActiveInHierarchy: true });

        play.Host.PressKey(Key.Escape);
        play.Step(0.1f);
        Assert.True(play.Host.FindNode(Start) is { ActiveInHierarchy: true });
        Assert.Equal(saves, Saves(play));
        // The level must leave its watching state with the panel, together with the unchanged
        // saves checked above.
        Assert.False(play.Level.Watching);
    }

    [Fact]
    public void With_no_record_the_list_says_so_and_in_classic_mode_its_button_is_not_there()
    {
        using var play = new LevelPlay(Yard());
        // The player leaves without a single action, so no record exists to be listed.
        play.Click("ReturnButton");
        play.Step(0.3f);

        play.Host.Click(Start + "/RecordsButton");
        Assert.Empty(play.Host.FindNode(Records + "/Bg/Rows")!.Children);
        Assert.Equal(GameTexts.ReplayNone, play.Host.FindNode(Records + "/Bg/Hint")!.GetComponent<Text>()!.text);
        play.Host.PressKey(Key.Escape);
        Assert.True(play.Host.FindNode(Records) is not { ActiveInHierarchy: true });

        QOR.ClassicMode.Set(true);
        // The button follows the mode only after a frame has run, so the step is needed before
        // looking. ActiveSelf asks for the button's own flag, so a hidden parent could not make
        // this pass.
        play.Step(0.1f);
        Assert.False(play.Host.FindNode(Start + "/RecordsButton")!.ActiveSelf);
    }
}
