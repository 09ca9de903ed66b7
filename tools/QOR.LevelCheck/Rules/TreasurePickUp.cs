using QOR.Data;
using QOR.Manager;

namespace QOR.LevelCheck.Rules;

/// <summary>The game's pick-up rule (<see cref="TreasureEffect"/>) applied to the checker's hero values, and named for reports.</summary>
public static class TreasurePickUp
{
    /// <summary>The hero after picking up <paramref name="t"/>; a treasure that gives nothing leaves him as he is.</summary>
    public static Stats Apply(in Stats h, Treasure t) => Give(h, TreasureEffect.GainOf(t.type), TreasureEffect.Amount(t));

    /// <summary>The hero given <paramref name="amount"/> of <paramref name="gain"/>: keys of its colour or the amount to its value.</summary>
    public static Stats Give(in Stats h, TreasureGain gain, int amount) => gain switch
    {
        TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey => h.AddKeys((int)gain, amount),
        TreasureGain.Defence => h with { Defend = h.Defend + amount },
        TreasureGain.Attack => h with { Attack = h.Attack + amount },
        TreasureGain.Hp => h with { Hp = h.Hp + amount },
        TreasureGain.Strength => h with { Strength = h.Strength + amount },
        _ => h,
    };

    /// <summary>The stat the effect type raises, for reports; keys are named by colour.</summary>
    public static string Kind(int effectType) => Name(TreasureEffect.GainOf(effectType));

    public static string Name(TreasureGain gain) => gain switch
    {
        TreasureGain.YellowKey => "yellow key",
        TreasureGain.BlueKey => "blue key",
        TreasureGain.RedKey => "red key",
        TreasureGain.Defence => "defence",
        TreasureGain.Attack => "attack",
        TreasureGain.Hp => "hp",
        TreasureGain.Strength => "strength",
        _ => "nothing",
    };
}
