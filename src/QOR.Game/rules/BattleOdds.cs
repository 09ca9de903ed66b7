using System.Globalization;
using QOR.Data;

namespace QOR.Rules;

/// <summary>Whether the hero may start a battle: the game only admits battles he is sure to win.</summary>
public enum Admission
{
    Fought,

    /// <summary>The hero's blow does no damage.</summary>
    NoDamage,

    /// <summary>The monster would land enough blows to take all the hero's hit points.</summary>
    NotEnoughHp,
}

/// <summary>
/// The battle rules: blows alternate, the hero's first unless the monster strikes first, and a battle may start only
/// when the hero's blow does damage and the monster would not land enough blows to take all his hit points. A
/// monster's abilities change the blows (<see cref="BattleBlows"/>); one without any fights as the hero striking first,
/// blow for blow. Blows are counted exactly in 64-bit integers, so a forecast is right for any values a tower can
/// hold. Every forecast the game shows (the manual, the map, the hover preview) comes from here.
/// </summary>
public static class BattleOdds
{
    /// <summary>The forecast's text when the hero cannot hurt the monster.</summary>
    public const string Unbeatable = "???";

    public static Admission Judge(in Hero hero, Enemy enemy) => Judge(hero.Hp, hero.Attack, hero.Defend, enemy);

    public static Admission Judge(long hp, long attack, long defend, Enemy enemy)
    {
        var blows = BattleBlows.Of(attack, defend, enemy);
        if (blows.HeroBlow <= 0) return Admission.NoDamage;
        if (blows.MonsterBlow >= 1 && blows.MonsterBlowsLanded(blows.HeroBlowsNeeded(enemy.hp)) >= Rounds(hp, blows.MonsterBlow))
            return Admission.NotEnoughHp;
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
    /// hurt the monster, otherwise the monster's blow times the blows it lands; <see cref="long.MaxValue"/> for a loss
    /// beyond it, which no hero survives.
    /// </summary>
    public static long? Loss(long attack, long defend, Enemy enemy)
    {
        var blows = BattleBlows.Of(attack, defend, enemy);
        if (blows.MonsterBlow <= 0) return 0;
        if (blows.HeroBlow <= 0) return null;
        var landed = Math.Max(0, blows.MonsterBlowsLanded(blows.HeroBlowsNeeded(enemy.hp)));
        var loss = (Int128)blows.MonsterBlow * landed;
        return loss > long.MaxValue ? long.MaxValue : (long)loss;
    }

    public static long? Loss(User hero, Enemy enemy) => Loss(hero.attack, hero.defend, enemy);

    /// <summary>The forecast as the manual writes it: "0", "???" or the number.</summary>
    public static string Forecast(User hero, Enemy enemy) =>
        Loss(hero, enemy) is { } loss ? loss.ToString(CultureInfo.InvariantCulture) : Unbeatable;

    /// <summary>Blows needed to take <paramref name="hp"/> at <paramref name="damage"/> (positive) a blow: the quotient rounded up.</summary>
    public static long Rounds(long hp, long damage) => hp >= 0 ? (hp + damage - 1) / damage : -(-hp / damage);
}
