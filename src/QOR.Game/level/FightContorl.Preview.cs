using QOR.Data;
using QOR.Engine;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// What a tap would do, asked of the rules on a copy of the state: the same command as the tap, with nothing changed,
/// shown or saved. The copy's hero never tires, so the whole walk's cost is known even when it would end the run.
/// </summary>
public partial class FightContorl
{
    /// <summary>
    /// What a tap on the cell with that index would do now, in auto-walk mode; nothing in one-step mode, and nothing
    /// for a cell play cannot enter (bad data, told when the level was set up).
    /// </summary>
    public TapPreview PreviewTap(int gridIndex)
    {
        var p = GetXAndYByIndex(gridIndex);
        if (!isShowUserMove || p == userPoint || Prefs.GetInt(PrefKeys.IsHaveAStarShoes, 1) != 1) return TapPreview.Nothing;
        if (!gridItemDict.ContainsKey(p)) return TapPreview.Nothing;
        var tireless = State with { Hero = State.Hero with { Strength = int.MaxValue / 2 } };
        var outcome = PlayRules.Apply(Rules, tireless, new TapCell(gridIndex));
        return Preview(outcome, tireless.Hero.Strength);
    }

    private TapPreview Preview(PlayOutcome outcome, int strengthBefore)
    {
        var events = outcome.Events;
        if (events[0] is Refused refused) return RefusedPreview(refused);
        if (events[0] is not WalkStarted walk || events.Any(e => e is Refused)) return TapPreview.Nothing;
        long gained = events.OfType<PickedUp>().Where(e => e.Gain == TreasureGain.Strength).Sum(e => (long)e.Amount);
        var cost = (int)(strengthBefore - outcome.State.Hero.Strength + gained);
        var route = walk.Route.Select(PointOf).ToList();
        var loss = events.OfType<Fought>().FirstOrDefault()?.Loss;
        return new TapPreview(TapOutcome.Walk, route, cost, cost >= State.Hero.Strength, loss, "");
    }

    private TapPreview RefusedPreview(Refused refused) => refused.Reason switch
    {
        Refusal.NoDamage => TapPreview.Refused(TipMessages.For(TipMessages.NotStrongEnough)),
        Refusal.NotEnoughHp => TapPreview.Refused(TipMessages.For(TipMessages.NotEnoughHp)),
        Refusal.NoKey => TapPreview.Refused(KeyWanted(refused.Cell) ?? TipMessages.For(TipMessages.NotEnoughKeys)),
        Refusal.Unreachable => TapPreview.Unreachable,
        _ => TapPreview.Nothing,
    };
}
