using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using QOR.Tool;
using QOR.View;

namespace QOR.Manager;

/// <summary>
/// A command's events played on the views, after its commit: a walk one step every 0.2 s (by default) behind the
/// input mask, the first step at once; pick-ups, doors and battles with their tip lines, sounds and windows; the
/// shop, the stairs, the defeat panel. The hero's picture, the cells and the HUD follow the events, so what the
/// player sees comes in the order the rules made it.
/// </summary>
public partial class FightContorl
{
    /// <summary>The walk's pace: one step every this many seconds (0.2 s, or half that at the fast walk setting).</summary>
    public static float WalkStepSeconds => GameSettings.WalkStepSeconds;

    private int effectToPlay;

    // A tap refused before any walk starts says why as its target's check does; a step says it as the step rule does.
    private void Play(PlayOutcome outcome, bool tap)
    {
        var events = outcome.Events;
        if (events.Count == 0) return;
        if (events[0] is WalkStarted walk)
        {
            LevelScreen.ShowMask(true);
            GcFacade.Instance.QorMoveBtn(walk.Target);
            StartRoutine(MoveByAStarShoes(walk, events));
            return;
        }
        if (tap && events[0] is Refused refused)
        {
            SayRefusal(refused, atTarget: true);
            return;
        }
        PlaySteps(events, 0, 0);
    }

    /// <summary>
    /// Plays the walk's steps in order, one every <see cref="WalkStepSeconds"/>; the mask goes that long after the
    /// last. A step that loses the run or meets a cell it cannot enter ends the walk there, the mask going at once.
    /// </summary>
    private IEnumerator<Wait> MoveByAStarShoes(WalkStarted walk, IReadOnlyList<PlayEvent> events)
    {
        var next = 1;
        for (var step = 0; step < walk.Route.Count; step++)
        {
            var ended = StepEnded(events, next, step);
            next = PlaySteps(events, next, step);
            if (ended) break;
            yield return Wait.Seconds(WalkStepSeconds);
        }
        LevelScreen.ShowMask(false);
    }

    private static bool StepEnded(IReadOnlyList<PlayEvent> events, int from, int step)
    {
        for (var i = from; i < events.Count && events[i].Step == step; i++)
            if (events[i] is Defeated or Refused) return true;
        return false;
    }

    // The events of one step, from position <paramref name="from"/>; returns the position after them.
    private int PlaySteps(IReadOnlyList<PlayEvent> events, int from, int step)
    {
        var i = from;
        for (; i < events.Count && events[i].Step == step; i++) PlayEvent(events[i]);
        if (effectToPlay != EffectAnimation.None) StartRoutine(gridProDict[userPoint].ShowEffectByID(effectToPlay));
        effectToPlay = EffectAnimation.None;
        return i;
    }

    private void PlayEvent(PlayEvent e)
    {
        switch (e)
        {
            case PickedUp p: ShowPickUp(p); break;
            case DoorOpened d: ShowDoor(d); break;
            case Fought f: ShowBattle(f); break;
            case CellUsedUp u: ShowCellChange(u.Cell); break;
            case Moved m: ShowMove(PointOf(m.To)); break;
            case ShopOpened: WindowManager.Instance.Open<PanelStore>(false).panelFight = LevelScreen; break;
            case ChangedLevel c: ShowNewLevel(c); break;
            case AtTop: ShowAtTop(); break;
            case Defeated: ShowDefeat(); break;
            case Refused r: SayRefusal(r, atTarget: false); break;
        }
    }

    private void ShowPickUp(PickedUp p)
    {
        LevelScreen.ShowGive(p.Gain, p.Amount);
        SoundEffects.Play(SoundEffect.Pickup);
        LevelScreen.UpdateTipText(p.Treasure.id);
        effectToPlay = EffectAnimation.Of(p.Gain);
    }

    private void ShowDoor(DoorOpened d)
    {
        LevelScreen.ShowKeyCount(d.Door.type, -1);
        SoundEffects.Play(SoundEffect.Door);
    }

    // The battle is already settled: the window replays it from the hero as he went in, and the HUD follows its end.
    private void ShowBattle(Fought f)
    {
        LevelScreen.UpdateTipText(f.Enemy.id);
        var fight = WindowManager.Instance.Open<Fight>(false);
        GcFacade.Instance.QorShowFightPanel();
        fight.InitFight(gridItemDict[PointOf(f.Cell)], f.Before);
        UpdateEnemyCountDict(-f.Enemy.id);
    }

    /// <summary>A used-up cell shows the content the saves now hold for it; the path-finding grid follows.</summary>
    private void ShowCellChange(int cell)
    {
        var p = PointOf(cell);
        var next = checkpoint.gridInfo[cell];
        gridItemDict[p] = next;
        gridProDict[p].gridItem = next;
        mapArr[p.x, p.y] = next.type == CellType.Floor ? 0 : 1;
    }

    /// <summary>The hero's picture and arrows move to the cell, and the HUD spends one strength.</summary>
    private void ShowMove(Point to)
    {
        var left = gridProDict[userPoint];
        left.HideIcon();
        left.HideEffect();
        HideIndicator();
        userPoint = to;
        gridProDict[to].ShowIconForUser();
        SetCanMovePointListByUserPoint(userPoint.x, userPoint.y);
        ShowIndicator(userPoint);
        LevelScreen.ShowStrength(-StepStrength);
        SoundEffects.Play(SoundEffect.Step);
    }

    // The other level is set up from the saves, which hold the hero there with the stairs paid for.
    private void ShowNewLevel(ChangedLevel c)
    {
        SubmitRank(c.To);
        LevelScreen.Init();
    }

    private static void ShowDefeat()
    {
        WindowManager.Instance.Open<PanelLose>(false);
        GcFacade.Instance.QorShowLosePanel();
    }

    // A tap's target refused before any walk says why in the tip log. The original game says nothing of a step onto
    // a locked door nor of a cell out of reach; outside classic mode those answer too (see the answers part).
    private void SayRefusal(Refused refused, bool atTarget)
    {
        if (!ClassicMode.IsOn && Answer(refused) is { } line)
        {
            LevelScreen.AddTipLine(line);
            return;
        }
        switch (refused.Reason)
        {
            case Refusal.NoDamage: LevelScreen.UpdateTipText(TipMessages.NotStrongEnough); break;
            case Refusal.NotEnoughHp: LevelScreen.UpdateTipText(TipMessages.NotEnoughHp); break;
            case Refusal.NoKey when atTarget: LevelScreen.UpdateTipText(TipMessages.NotEnoughKeys); break;
        }
    }
}
