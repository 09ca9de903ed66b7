using QOR.Data;

namespace QOR.LevelCheck.Rules;

/// <summary>What picking up a treasure does to the hero, by its effect type.</summary>
public static class TreasureEffect
{
    public static Stats Apply(in Stats h, Treasure t) => t.type switch
    {
        1 or 2 or 3 => h.AddKeys(t.type, 1),
        4 or 8 => h with { Defend = h.Defend + t.defend },
        5 or 7 => h with { Attack = h.Attack + t.attack },
        6 => h with { Hp = h.Hp + t.hp },
        9 => h with { Strength = h.Strength + t.strength },
        _ => h,
    };

    /// <summary>The stat the effect type raises, for reports; keys are named by colour.</summary>
    public static string Kind(int type) => type switch
    {
        1 => "yellow key",
        2 => "blue key",
        3 => "red key",
        4 or 8 => "defence",
        5 or 7 => "attack",
        6 => "hp",
        9 => "strength",
        _ => "nothing",
    };

    /// <summary>The amount the effect adds (1 for a key, 0 for no effect).</summary>
    public static int Amount(Treasure t) => t.type switch
    {
        1 or 2 or 3 => 1,
        4 or 8 => t.defend,
        5 or 7 => t.attack,
        6 => t.hp,
        9 => t.strength,
        _ => 0,
    };
}
