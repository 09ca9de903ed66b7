using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The attack gain that would make a battle cheaper: the smallest gain that lowers the forecast loss, or for a monster
/// the hero cannot hurt, the gain needed to hurt it at all; with the loss it would then be. The loss falls only when
/// the hero needs one blow fewer, so the gain is worked out directly from the blows, for any values.
/// </summary>
public static class BattleThreshold
{
    /// <summary>The gain and the loss after it; null when no gain helps (the battle already costs nothing).</summary>
    public static (long gain, long loss)? AttackGain(User hero, Enemy enemy)
    {
        var now = BattleOdds.Loss(hero, enemy);
        if (now == 0) return null;
        var gain = now == null ? enemy.defend - (long)hero.attack + 1 : GainForOneBlowFewer(hero, enemy);
        return (gain, BattleOdds.Loss(hero.attack + gain, hero.defend, enemy)!.Value);
    }

    /// <summary>What one more defence saves in a battle the hero can fight, and how much more would make it cost
    /// nothing; null when defence does not help (no loss, or a monster the hero cannot hurt).</summary>
    public static (long saved, long toNoLoss)? DefenceGain(User hero, Enemy enemy)
    {
        if (BattleOdds.Loss(hero, enemy) is not { } now || now == 0) return null;
        return (now - BattleOdds.Loss(hero.attack, hero.defend + 1L, enemy)!.Value, enemy.attack - (long)hero.defend);
    }

    // A loss above 0 means at least two blows; one fewer needs a blow of at least hp / (blows − 1), rounded up.
    private static long GainForOneBlowFewer(User hero, Enemy enemy)
    {
        var blow = (long)hero.attack - enemy.defend;
        var fewer = BattleOdds.Rounds(enemy.hp, blow) - 1;
        return BattleOdds.Rounds(enemy.hp, fewer) - blow;
    }
}
