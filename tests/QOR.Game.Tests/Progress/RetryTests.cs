/*
 * Checks that the retry button returns to the state in which play began on the current level, both
 * from the level screen and from the defeat panel. The tests compare State strings taken before
 * and after: one at the moment of arrival, one after some actions, one after the retry. Act runs
 * an action to its end, so a snapshot never catches a walk or a battle halfway.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Progress;

public class RetryTests
{
    private const string Lose = "UIRoot(Clone)/Workstation/PanelLose(Clone)";

    /// <summary>
    /// On the first level a pick-up, a monster and a door lie next to the hero, so one key press
    /// reaches each. The low strength used by the defeat test is the only value that varies.
    /// </summary>
    private static Tower Tower2(int strength = 100) => new()
    {
        Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = strength, yellowKey = 1 },
        Levels =
        [
            Tower.Open((6, 6, '@'), (6, 5, 'a'), (6, 7, 'm'), (5, 6, 'Y'), (11, 11, '^')),
            Tower.Open((11, 1, 'u'), (11, 3, 'h'), (9, 1, 'd'), (1, 1, 'v'), (2, 1, 'e')),
        ],
    };

    /// <summary>
    /// Joins both save files as hex with the level preferences, the level label and the hero's
    /// cell, so equal strings mean equal bytes on disk. A missing CurrentCheckpoint reads as 1 and
    /// so equals a stored 1.
    /// </summary>
    private static string State(LevelPlay play) => string.Join(" | ",
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("UserInfo.json"))),
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("CheckpointInfo.json"))),
        Prefs.GetInt("CurrentCheckpoint", 1), Prefs.GetInt("IsNextLevel"), play.Label("Up/CheckpointID"), play.At);

    private static void Act(LevelPlay play, Action act)
    {
        act();
        play.FinishWalk();
        // Steps until the battle window closes, for at most 400 × 0.02 = 8 seconds. The cap ends
        // the loop without failing, so a stuck battle shows up in later asserts.
        for (var i = 0; i < 400 && WindowManager.Instance.Get<Fight>() is { } f && f.IsVisible(); i++) play.Step(0.02f);
        play.Step(0.3f);
    }

    [Fact]
    public void Retry_after_several_actions_puts_back_the_level_as_play_began_on_it_and_can_itself_be_undone()
    {
        using var play = new LevelPlay(Tower2());
        var start = State(play);
        Act(play, () => play.Press("Left"));
        Act(play, () => play.Press("Up"));
        Act(play, () => play.Press("Right"));
        Act(play, () => play.Tap(9, 9));
        var played = State(play);

        play.Click("RetryButton");
        play.Step(0.3f);
        Assert.Equal(start, State(play));
        Assert.Equal("已回到刚进入本关的时候", Notice.CurrentText);

        // One Z takes back the whole retry and must bring back all four actions played before it.
        play.Host.PressKey(Key.Z);
        play.Step(0.3f);
        Assert.Equal(played, State(play));
    }

    [Fact]
    public void Retry_after_the_stairs_goes_back_to_the_arrival_on_the_new_level_not_before_the_climb()
    {
        using var play = new LevelPlay(Tower2());
        Act(play, () => play.Press("Left"));
        Act(play, () => play.Tap(11, 11));
        // Taken after the climb, this state includes what the first level changed in the hero, so
        // a retry must keep the pick-up made there.
        var arrived = State(play);
        Assert.Equal(2, play.Level.checkpointNum);
        Act(play, () => play.Tap(11, 3));
        Act(play, () => play.Tap(9, 1));

        play.Click("RetryButton");
        play.Step(0.3f);
        Assert.Equal(arrived, State(play));

        // Back down and up again: the latest arrival is the one retried to.
        Act(play, () => play.Tap(1, 1));
        Assert.Equal(1, play.Level.checkpointNum);
        var backOnOne = State(play);
        Act(play, () => play.Press("Up"));
        play.Click("RetryButton");
        play.Step(0.3f);
        Assert.Equal(backOnOne, State(play));
    }

    [Fact]
    public void Retry_from_the_defeat_panel_returns_to_the_level_as_it_was_on_arrival()
    {
        // The press left spends 1 of 3 strength. The cell tapped next is four rows away, more than
        // the remaining 2 can pay for, so the walk ends in defeat.
        using var play = new LevelPlay(Tower2(strength: 3));
        var start = State(play);
        Act(play, () => play.Press("Left"));
        Act(play, () => play.Tap(10, 5));
        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());

        play.Host.Click(Lose + "/Bg/RetryButton");
        play.Step(1.0f);

        Assert.False(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Assert.Equal(start, State(play));
        // The input mask must be gone as well, or the restored level could not be played.
        Assert.False(play.Masked);
    }
}
