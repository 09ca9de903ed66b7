using QOR.Rules;

namespace QOR.Manager;

/// <summary>The sprite sets of the pick-up animations played over the hero's cell, by their ids in the catalogue's sprite sets.</summary>
public static class EffectAnimation
{
    public const int None = 0;
    public const int Defence = 11;
    public const int Attack = 12;
    public const int Strength = 13;
    public const int Hp = 14;

    /// <summary>Every animation with the folder of its frames: ids 11 to 14 are "Sprite/Effect/1" to "Sprite/Effect/4".</summary>
    public static readonly (int Id, string Folder)[] All =
        [(Defence, "Sprite/Effect/1"), (Attack, "Sprite/Effect/2"), (Strength, "Sprite/Effect/3"), (Hp, "Sprite/Effect/4")];

    /// <summary>The animation played on picking up a treasure of this gain; keys and the rest play none.</summary>
    public static int Of(TreasureGain gain) => gain switch
    {
        TreasureGain.Defence => Defence,
        TreasureGain.Attack => Attack,
        TreasureGain.Hp => Hp,
        TreasureGain.Strength => Strength,
        _ => None,
    };
}
