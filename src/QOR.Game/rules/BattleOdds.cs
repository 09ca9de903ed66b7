using System.Globalization;
using QOR.Data;

namespace QOR.Rules;

/// <summary>Whether the hero may start a battle: the game only admits battles he is sure to win.</summary>
public enum Admission
{
    Fought,

    /// <summary>The hero's blow does no damage.</summary>
    NoDamage,

    /// <summary>The hero needs more blows than the monster.</summary>
    NotEnoughHp,
}

/// <summary>
/// The battle rules: the hero strikes first, blows alternate, and a battle may start only when the hero's blow does
/// damage and he needs no more blows than the monster. Blows are counted exactly in 64-bit integers, so a forecast is
/// right for any values a tower can hold. Every forecast the game shows (the manual, the map, the hover preview)
/// comes from here.
/// </summary>
public static class BattleOdds
{
    /// <summary>The forecast's text when the hero cannot hurt the monster.</summary>
    public const string Unbeatable = "???";

    public static Admission Judge(in Hero hero, Enemy enemy) => Judge(hero.Hp, hero.Attack, hero.Defend, enemy);

    public static Admission Judge(long hp, long attack, long defend, Enemy enemy)
    {
        var heroDamage = attack - enemy.defend;
        if (heroDamage <= 0) return Admission.NoDamage;
        var enemyDamage = enemy.attack - defend;
        if (enemyDamage >= 1 && Rounds(enemy.hp, heroDamage) > Rounds(hp, enemyDamage)) return Admission.NotEnoughHp;
        return Admission.Fought;
    }

    /// <summary>The tip message that refuses the battle (666 no damage, 777 too few hit points), or 0 when it goes ahead.</summary>
    public static int Refusal(User hero, Enemy enemy) => Judge(Hero.Of(hero), enemy) switch
    {
        Admission.NoDamage => TipMessages.NotStrongEnough,
        Admission.NotEnoughHp => TipMessages.NotEnoughHp,
        _ => 0,
    };

    /// <summary>
    /// The hit points the battle would take from the hero: 0 when the monster cannot hurt him, null when he cannot
    /// hurt the monster, otherwise the monster's blow times one fewer than the hero's blows needed (at least one).
    /// </summary>
    public static long? Loss(long attack, long defend, Enemy enemy)
    {
        if (defend >= enemy.attack) return 0;
        if (attack <= enemy.defend) return null;
        // A blow below 2^32 times fewer than 2^31 blows: always inside a long.
        return (enemy.attack - defend) * (Math.Max(1, Rounds(enemy.hp, attack - enemy.defend)) - 1);
    }

    public static long? Loss(User hero, Enemy enemy) => Loss(hero.attack, hero.defend, enemy);

    /// <summary>The forecast as the manual writes it: "0", "???" or the number.</summary>
    public static string Forecast(User hero, Enemy enemy) =>
        Loss(hero, enemy) is { } loss ? loss.ToString(CultureInfo.InvariantCulture) : Unbeatable;

    /// <summary>Blows needed to take <paramref name="hp"/> at <paramref name="damage"/> (positive) a blow: the quotient rounded up.</summary>
    public static long Rounds(long hp, long damage) => hp >= 0 ? (hp + damage - 1) / damage : -(-hp / damage);
}
