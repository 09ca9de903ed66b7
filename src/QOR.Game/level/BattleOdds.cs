using QOR.Data;

namespace QOR.Manager;

/// <summary>Whether a battle may start: the hero must do damage and outlast the monster. Rounds are counted in single precision.</summary>
public static class BattleOdds
{
    /// <summary>The tip message that refuses the battle (666 no damage, 777 too few hit points), or 0 when it goes ahead.</summary>
    public static int Refusal(User hero, Enemy enemy)
    {
        var heroDamage = hero.attack - enemy.defend;
        if (heroDamage <= 0) return TipMessages.NotStrongEnough;
        var enemyDamage = enemy.attack - hero.defend;
        if (enemyDamage >= 1 && Rounds(enemy.hp, heroDamage) > Rounds(hero.hp, enemyDamage)) return TipMessages.NotEnoughHp;
        return 0;
    }

    /// <summary>Blows needed to take <paramref name="hp"/> at <paramref name="damage"/> a blow.</summary>
    public static int Rounds(int hp, int damage) => (int)MathF.Ceiling((float)hp / damage);
}
