using QOR.Data;

namespace QOR.Rules;

/// <summary>The pick-up rule: what a treasure's effect type gives, and how much.</summary>
public static class TreasureEffect
{
    public static TreasureGain GainOf(int effectType) => effectType switch
    {
        <= 0 => TreasureGain.Broken,
        EffectType.YellowKey => TreasureGain.YellowKey,
        EffectType.BlueKey => TreasureGain.BlueKey,
        EffectType.RedKey => TreasureGain.RedKey,
        EffectType.DefenceGem or EffectType.Armour => TreasureGain.Defence,
        EffectType.AttackGem or EffectType.Weapon => TreasureGain.Attack,
        EffectType.Potion => TreasureGain.Hp,
        EffectType.Strength => TreasureGain.Strength,
        _ => TreasureGain.Nothing,
    };

    /// <summary>The amount <paramref name="t"/> adds to the value it raises: 1 for a key, 0 when it gives nothing.</summary>
    public static int Amount(Treasure t) => GainOf(t.type) switch
    {
        TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey => 1,
        TreasureGain.Defence => t.defend,
        TreasureGain.Attack => t.attack,
        TreasureGain.Hp => t.hp,
        TreasureGain.Strength => t.strength,
        _ => 0,
    };
}
