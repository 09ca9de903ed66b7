using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The attack gain that would make a battle cheaper: the smallest gain that lowers the forecast loss, or for a monster
/// the hero cannot hurt, the gain needed to hurt it at all; with the loss it would then be. The loss falls only when
/// the hero needs one blow fewer, or when his attack reaches a solid monster's mark, so the gain is worked out
/// directly from the blows, for any values.
/// </summary>
public static class BattleThreshold
{
    /// <summary>The gain and the loss after it; null when no gain helps (the battle already costs nothing, or one blow of a monster striking first).</summary>
    public static (long gain, long loss)? AttackGain(User hero, Enemy enemy)
    {
        var now = BattleOdds.Loss(hero, enemy);
        if (now == 0) return null;
        if (Gain(hero.attack, hero.defend, enemy, now) is not { } gain) return null;
        return (gain, BattleOdds.Loss(hero.attack + gain, hero.defend, enemy)!.Value);
    }

    /// <summary>What one more defence saves in a battle the hero can fight, and how much more would make it cost
    /// nothing; null when defence does not help (no loss, a monster the hero cannot hurt, or one whose blow ignores
    /// defence).</summary>
    public static (long saved, long toNoLoss)? DefenceGain(User hero, Enemy enemy)
    {
        if (BattleOdds.Loss(hero, enemy) is not { } now || now == 0) return null;
        if (MonsterAbilities.Of(enemy).HasFlag(MonsterAbility.Magic)) return null;
        return (now - BattleOdds.Loss(hero.attack, hero.defend + 1L, enemy)!.Value, enemy.attack - (long)hero.defend);
    }

    private static long? Gain(long attack, long defend, Enemy enemy, long? now)
    {
        if (now == null) return enemy.defend - attack + 1;
        if (MonsterAbilities.Of(enemy).HasFlag(MonsterAbility.Solid) && attack < enemy.solidBelow) return GainPastMark(attack, defend, enemy, now.Value);
        return GainForOneBlowFewer(BattleBlows.Of(attack, defend, enemy), enemy);
    }

    // Below a solid monster's mark every blow does 1, so nothing helps until the mark; from there, as for any monster.
    private static long? GainPastMark(long attack, long defend, Enemy enemy, long now)
    {
        var toMark = enemy.solidBelow - attack;
        var atMark = BattleOdds.Loss(enemy.solidBelow, defend, enemy)!.Value;
        if (atMark < now) return toMark;
        return Gain(enemy.solidBelow, defend, enemy, atMark) is { } further ? toMark + further : null;
    }

    // One fewer blow than n needs a blow of at least hp / (n − 1), rounded up; a single blow cannot be fewer.
    private static long? GainForOneBlowFewer(BattleBlows blows, Enemy enemy)
    {
        var fewer = blows.HeroBlowsNeeded(enemy.hp) - 1;
        return fewer < 1 ? null : BattleOdds.Rounds(enemy.hp, fewer) - blows.HeroBlow;
    }
}
