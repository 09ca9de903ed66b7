using QOR.Rules;

namespace QOR.LevelCheck.Rules;

/// <summary>What a treasure gives, named as the reports and the tip texts' promises name it; keys by colour.</summary>
public static class GainNames
{
    public static string Of(TreasureGain gain) => gain switch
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

    /// <summary>The name of what a treasure of <paramref name="effectType"/> gives.</summary>
    public static string OfEffect(int effectType) => Of(TreasureEffect.GainOf(effectType));
}
