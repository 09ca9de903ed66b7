using System.Globalization;
using QOR.Data;

namespace QOR.Manager;

/// <summary>
/// The battle rules the game plays by: whether a battle may start (the hero must do damage and outlast the monster)
/// and the hit points it costs (the hero strikes first). Rounds are counted in single precision. Every forecast the
/// game shows (the manual, the map, the hover preview) comes from here.
/// </summary>
public static class BattleOdds
{
    /// <summary>The forecast's text when the hero cannot hurt the monster.</summary>
    public const string Unbeatable = "???";

    /// <summary>The tip message that refuses the battle (666 no damage, 777 too few hit points), or 0 when it goes ahead.</summary>
    public static int Refusal(User hero, Enemy enemy) => Refusal(hero.hp, hero.attack, hero.defend, enemy);

    /// <summary><see cref="Refusal(User, Enemy)"/> for a hero given by his values, for callers that keep no hero record.</summary>
    public static int Refusal(int hp, int attack, int defend, Enemy enemy)
    {
        var heroDamage = attack - enemy.defend;
        if (heroDamage <= 0) return TipMessages.NotStrongEnough;
        var enemyDamage = enemy.attack - defend;
        if (enemyDamage >= 1 && Rounds(enemy.hp, heroDamage) > Rounds(hp, enemyDamage)) return TipMessages.NotEnoughHp;
        return 0;
    }

    /// <summary>
    /// The hit points the battle would take from the hero: 0 when the monster cannot hurt him, null when he cannot
    /// hurt the monster, otherwise the monster's blow times one fewer than the hero's blows needed.
    /// </summary>
    public static int? Loss(User hero, Enemy enemy) => Loss(hero.attack, hero.defend, enemy);

    /// <summary><see cref="Loss(User, Enemy)"/> for a hero of that attack and defence.</summary>
    public static int? Loss(int attack, int defend, Enemy enemy)
    {
        if (defend >= enemy.attack) return 0;
        if (attack <= enemy.defend) return null;
        return (enemy.attack - defend) * (Rounds(enemy.hp, attack - enemy.defend) - 1);
    }

    /// <summary>The forecast as the manual writes it: "0", "???" or the number.</summary>
    public static string Forecast(User hero, Enemy enemy) =>
        Loss(hero, enemy) is { } loss ? loss.ToString(CultureInfo.InvariantCulture) : Unbeatable;

    /// <summary>Blows needed to take <paramref name="hp"/> at <paramref name="damage"/> a blow.</summary>
    public static int Rounds(int hp, int damage) => (int)MathF.Ceiling((float)hp / damage);
}
