/*
 * Plays a level with taps and keys and compares what the screen says about reaching the top with
 * what the puzzle allows. The search runs on its own thread, so a test calls OutlookWait.Answer
 * after its moves and before reading an answer, a button or a hint. The wrong door spends the only
 * key, which is how the tests turn a winnable state into a lost one. The classic mode test waits a
 * fixed time instead, as no answer is due there.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Rules;
using QOR.Solving;
using QOR.View;

namespace QOR.Game.Tests.Outlook;

/// <summary>The outlook under the tip log, on a level where one key opens either the stairs' door or a ruby's.</summary>
public class OutlookScreenTests
{
    private const string Box = "Bottom/Tip/Outlook";

    /// <summary>
    /// The hero starts at (11, 6) with the key on his left at (11, 5). Above the key are the door
    /// (10, 5) and the stairs (9, 5); on his right are the ruby's door (11, 7) and the ruby (11,
    /// 8).
    /// </summary>
    private static Tower KeyChoice => new()
    {
        Levels =
        [
            [.. Enumerable.Repeat("###########", 8), "####^######", "####Y######", "###.y@Ya###"],
            Tower.Open((6, 6, 'u')),
        ],
    };

    [Fact]
    public void The_outlook_turns_lost_after_the_wrong_door_and_U_undoes_back_to_a_state_with_a_route()
    {
        using var play = new LevelPlay(KeyChoice);
        OutlookWait.Answer(play);
        Assert.Equal((true, "可以通关"), (play.Screen.Outlook?.Climbable, play.Label(Box + "/Text")));

        // Key, wrong door, ruby: the last two have to be undone, the key may stay taken, hence the
        // count of 2 below.
        foreach (var (row, column) in new[] { (11, 5), (11, 7), (11, 8) })
        {
            play.Tap(row, column);
            play.FinishWalk();
        }
        // The earlier answer must be gone as soon as the state has changed, or the screen would
        // still promise a route.
        Assert.Null(play.Screen.Outlook);
        Assert.StartsWith("计算中", play.Label(Box + "/Text"));
        OutlookWait.Answer(play);
        Assert.Equal(2, play.Screen.Outlook?.UndoCount);
        Assert.Equal("已无法通关：需撤销 2 步", play.Label(Box + "/Text"));
        Assert.True(play.Host.FindNode(LevelPlay.View + "/" + Box + "/UndoToRouteButton")!.ActiveSelf);

        play.Host.PressKey(Key.U);
        play.Step(1f);
        OutlookWait.Answer(play);
        Assert.Equal(((11, 5), 1), (play.At, play.Hero.yellowKey));
        // A search run here on the restored state confirms the route without relying on the
        // screen's own answer.
        Assert.NotNull(ClimbOutlook.Search(play.Level.Rules, play.Level.State).Goal);
        Assert.Equal("可以通关", play.Label(Box + "/Text"));
        Assert.False(play.Host.FindNode(LevelPlay.View + "/" + Box + "/UndoToRouteButton")!.ActiveSelf);
    }

    [Fact]
    public void The_button_undoes_as_the_key_does()
    {
        using var play = new LevelPlay(KeyChoice);
        play.Tap(11, 5);
        play.FinishWalk();
        play.Tap(11, 7);
        play.FinishWalk();
        OutlookWait.Answer(play);

        play.Click(Box + "/UndoToRouteButton");
        play.Step(1f);
        OutlookWait.Answer(play);

        // Only the door was opened after the key, so going back puts the hero on the key's cell
        // with the key unspent.
        Assert.Equal(((11, 5), 1), (play.At, play.Hero.yellowKey));
        Assert.True(play.Screen.Outlook?.Climbable);
    }

    [Fact]
    public void A_hint_marks_the_route_s_next_tap_says_why_goes_with_the_next_change_and_is_counted()
    {
        using var play = new LevelPlay(KeyChoice);
        OutlookWait.Answer(play);

        play.Click(Box + "/HintButton");
        Assert.Equal(LevelGrid.Index(11, 5), play.Screen.HintedCell);
        Assert.True(play.Host.FindNode(LevelPlay.View + "/Center/Hint")!.ActiveSelf);
        Assert.StartsWith("提示：先取[", Notice.CurrentText);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HintsUsed));

        play.Tap(11, 5);
        play.FinishWalk();
        // Taking the key changes the state, which clears the mark; the next hint is asked for only
        // after the new answer is in and points at the stairs' door.
        Assert.Equal(-1, play.Screen.HintedCell);
        OutlookWait.Answer(play);
        play.Host.PressKey(Key.H);
        Assert.Equal((LevelGrid.Index(10, 5), 2), (play.Screen.HintedCell, Prefs.GetInt(PrefKeys.HintsUsed)));
        Assert.StartsWith("提示：先开[", Notice.CurrentText);
    }

    [Fact]
    public void Without_a_route_there_is_no_hint_to_give()
    {
        using var play = new LevelPlay(KeyChoice);
        play.Tap(11, 5);
        play.FinishWalk();
        play.Tap(11, 7);
        play.FinishWalk();
        OutlookWait.Answer(play);

        Assert.False(play.Host.FindNode(LevelPlay.View + "/" + Box + "/HintButton")!.ActiveSelf);
        play.Host.PressKey(Key.H);
        // The refused request leaves the hint count at 0, since nothing was given away.
        Assert.Equal((-1, "现在没有可提示的路", 0), (play.Screen.HintedCell, Notice.CurrentText, Prefs.GetInt(PrefKeys.HintsUsed, 0)));
    }

    [Fact]
    public void Classic_mode_shows_no_outlook_searches_nothing_and_U_does_nothing()
    {
        using var play = new LevelPlay(KeyChoice, () => ClassicMode.Set(true));
        play.Tap(11, 5);
        play.FinishWalk();
        play.Tap(11, 7);
        play.FinishWalk();
        play.Step(0.5f);

        Assert.False(play.Host.FindNode(LevelPlay.View + "/" + Box)!.ActiveSelf);
        Assert.Null(play.Screen.Outlook);
        play.Host.PressKey(Key.U);
        play.Step(1f);
        // Still in the doorway with the key spent: had U undone anything, the position or the key
        // count would differ.
        Assert.Equal(((11, 7), 0), (play.At, play.Hero.yellowKey));
    }
}
