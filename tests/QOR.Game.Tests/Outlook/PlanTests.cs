/*
 * Queues taps on a level, by the plan switch or with Shift held, and compares the forecast on the
 * floor line with the state after Enter has run them. While taps are being queued the level's
 * state must stay as it was; only the run changes it, one undo entry for each tap carried out. The
 * last test shows that in classic mode the same Shift tap simply walks.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Rules;
using QOR.View;

namespace QOR.Game.Tests.Outlook;

/// <summary>The plan: taps queued while Shift is held or the switch is on, their forecast, and running them.</summary>
public class PlanTests
{
    private const string PlanButton = "Bottom/Tip/Outlook/PlanButton";

    // Two weak monsters in the bottom row, a ruby, a key, a monster too strong, the stairs.
    private static Tower Field => new()
    {
        Levels = [Tower.Open((11, 6, '@'), (11, 3, 'm'), (11, 2, 'm'), (9, 2, 'a'), (7, 2, 'y'), (1, 1, 'M'), (3, 9, '^')), Tower.Open((6, 6, 'u'))],
    };

    [Fact]
    public void The_forecast_equals_what_running_the_plan_does_tap_by_tap_with_each_tap_one_undo()
    {
        using var play = new LevelPlay(Field);
        var start = play.Level.State;
        play.Click(PlanButton);
        foreach (var (row, column) in new[] { (11, 3), (11, 2), (9, 2), (7, 2) }) play.Tap(row, column);
        // Queuing has moved nothing: the state still equals the one taken before the first tap.
        Assert.Equal(start, play.Level.State);
        Assert.Equal(4, play.Screen.PlannedTaps.Count);
        var forecast = play.Screen.Forecast!;
        // −1 means that no step of the plan is refused.
        Assert.Equal(-1, forecast.FirstRefused);
        var h = forecast.After.Hero;
        Assert.StartsWith($"计划 4 步后：生命 {h.Hp} 攻击 {h.Attack} 防御 {h.Defend} 金币 {h.Gold} 体力 {h.Strength} 钥匙 1/0/0", play.Screen.FloorLineText);

        play.Click(PlanButton);
        play.Host.PressKey(Key.Enter);
        // The run takes many frames, so wait until the hero stands on the last planned cell and
        // the input mask is off; comparing earlier would catch a state halfway through.
        play.Game.RunUntil(() => play.Level.State.Cell == LevelGrid.Index(7, 2) && !play.Masked, 4000, LevelPlay.Frame);
        Assert.Equal((forecast.After.Hero, forecast.After.Cell), (play.Level.State.Hero, play.Level.State.Cell));
        Assert.Empty(play.Screen.PlannedTaps);
        // Four taps, two of them battles and two pick-ups, leave four states to go back to.
        Assert.Equal(4, play.Level.undoHistory.PutBackStates(play.Level.State).Count);
    }

    [Fact]
    public void The_first_refused_step_is_named_and_the_run_stops_before_it()
    {
        using var play = new LevelPlay(Field);
        play.Host.World.Input.KeyDown(Key.Shift);
        play.Tap(9, 2);
        play.Tap(1, 1);
        play.Tap(7, 2);
        play.Host.World.Input.KeyUp(Key.Shift);

        // The index counts from 0 and the text from 1: the monster too strong is tap 1 here and 第
        // 2 步 on the line. The forecast covers only the step before it, the ruby that lifts attack
        // from 10 to 13.
        Assert.Equal(1, play.Screen.Forecast!.FirstRefused);
        Assert.StartsWith("计划 1 步后：生命 100 攻击 13", play.Screen.FloorLineText);
        Assert.EndsWith("· 第 2 步走不通", play.Screen.FloorLineText);
        play.Host.PressKey(Key.Enter);
        play.Step(2f);
        // The hero stays where the ruby was, so the key queued after the refused monster is not
        // fetched either.
        Assert.Equal(((9, 2), 13), (play.At, play.Hero.attack));
    }

    [Fact]
    public void Esc_and_a_right_click_drop_the_last_tap_and_the_line_is_the_summary_again()
    {
        using var play = new LevelPlay(Field);
        play.Click(PlanButton);
        play.Tap(11, 3);
        play.Tap(11, 2);
        play.Tap(9, 2);
        play.Host.PressKey(Key.Escape);
        Assert.Equal([LevelGrid.Index(11, 3), LevelGrid.Index(11, 2)], play.Screen.PlannedTaps);
        // Esc was spent on the plan and did not leave the level.
        Assert.Equal(WindowManager.Instance.Get<PanelFight>(), play.Screen);
        // The cell clicked is not part of the plan: a right click drops the last tap wherever it
        // lands, so two of them empty the remaining two.
        play.Host.RightClick(LevelPlay.CellPath(5, 5));
        play.Host.RightClick(LevelPlay.CellPath(5, 5));
        Assert.Empty(play.Screen.PlannedTaps);
        play.Step(0.5f);
        Assert.StartsWith("怪物 3", play.Screen.FloorLineText);
    }

    [Fact]
    public void Classic_mode_has_no_plan_and_Shift_taps_walk()
    {
        using var play = new LevelPlay(Field, () => ClassicMode.Set(true));
        Assert.False(play.Host.FindNode(LevelPlay.View + "/" + PlanButton)!.ActiveInHierarchy);
        play.Host.World.Input.KeyDown(Key.Shift);
        play.Tap(9, 2);
        play.FinishWalk();
        Assert.Equal((9, 2), play.At);
    }
}
