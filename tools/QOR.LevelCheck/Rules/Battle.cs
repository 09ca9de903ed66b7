using QOR.Data;
using QOR.Manager;

namespace QOR.LevelCheck.Rules;

/// <summary>Whether the hero may start a battle: the game only admits battles he is sure to win.</summary>
public enum Admission
{
    Fought,
    /// <summary>The hero's blow does no damage (message 666).</summary>
    NoDamage,
    /// <summary>The hero needs more rounds than the monster (message 777).</summary>
    NotEnoughHp,
}

public readonly record struct BattleOutcome(Admission Admission, int HpLoss)
{
    public bool Fought => Admission == Admission.Fought;
}

/// <summary>The game's battle rule (<see cref="BattleOdds"/>) applied to the checker's hero values.</summary>
public static class Battle
{
    /// <summary>The admission test and, for an admitted battle, the hit points lost.</summary>
    public static BattleOutcome Judge(in Stats hero, Enemy e) => BattleOdds.Refusal(hero.Hp, hero.Attack, hero.Defend, e) switch
    {
        TipMessages.NotStrongEnough => new(Admission.NoDamage, 0),
        TipMessages.NotEnoughHp => new(Admission.NotEnoughHp, 0),
        _ => new(Admission.Fought, BattleOdds.Loss(hero.Attack, hero.Defend, e) ?? 0),
    };

    /// <summary>The hero after an admitted battle: the loss taken and the monster's gold added.</summary>
    public static Stats After(in Stats hero, Enemy e, BattleOutcome outcome) =>
        hero with { Hp = hero.Hp - outcome.HpLoss, Gold = hero.Gold + e.gold };
}
