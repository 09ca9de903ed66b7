using QOR.Data;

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

public static class Battle
{
    /// <summary>The admission test and, for an admitted battle, the hit points lost: the hero strikes first
    /// and the monster answers every blow but the last.</summary>
    public static BattleOutcome Judge(in Stats hero, Enemy e)
    {
        int heroDamage = hero.Attack - e.defend;
        if (heroDamage <= 0) return new(Admission.NoDamage, 0);
        int enemyDamage = e.attack - hero.Defend;
        int heroRounds = CeilDiv(e.hp, heroDamage);
        if (enemyDamage >= 1 && heroRounds > CeilDiv(hero.Hp, enemyDamage)) return new(Admission.NotEnoughHp, 0);
        return new(Admission.Fought, Math.Max(0, enemyDamage) * (heroRounds - 1));
    }

    /// <summary>The hero after an admitted battle: the loss taken and the monster's gold added.</summary>
    public static Stats After(in Stats hero, Enemy e, BattleOutcome outcome) =>
        hero with { Hp = hero.Hp - outcome.HpLoss, Gold = hero.Gold + e.gold };

    // The game divides in single precision and rounds up; kept so that large values round the same way.
    private static int CeilDiv(int a, int b) => (int)MathF.Ceiling((float)a / b);
}
