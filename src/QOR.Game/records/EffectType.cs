namespace QOR.Data;

/// <summary>The effect types a treasure record's <see cref="Treasure.type"/> holds: what picking it up gives.</summary>
public static class EffectType
{
    /// <summary>Key effects are the door key types: 1 yellow, 2 blue, 3 red.</summary>
    public const int YellowKey = 1;
    public const int BlueKey = 2;
    public const int RedKey = 3;
    /// <summary>A gem raising defence (the sapphire).</summary>
    public const int DefenceGem = 4;
    /// <summary>A gem raising attack (the ruby).</summary>
    public const int AttackGem = 5;
    public const int Potion = 6;
    public const int Weapon = 7;
    public const int Armour = 8;
    public const int Strength = 9;

    /// <summary>The floor flyer: picking it up gives no value, holding it lets the hero fly to a level he has reached.</summary>
    public const int Flyer = 13;
}
