using QOR.Data;

namespace QOR.Manager;

/// <summary>
/// The attack gain that would make a battle cheaper: the smallest gain that lowers the forecast loss, or for a monster
/// the hero cannot hurt, the gain needed to hurt it at all; with the loss it would then be. Each candidate is checked
/// against <see cref="BattleOdds.Loss(int, int, Enemy)"/>, the rules the battles are fought by.
/// </summary>
public static class BattleThreshold
{
    /// <summary>The gain and the loss after it; null when no gain helps (the battle already costs nothing).</summary>
    public static (int gain, int loss)? AttackGain(User hero, Enemy enemy)
    {
        var now = BattleOdds.Loss(hero, enemy);
        if (now == 0) return null;
        if (now is not { } loss)
        {
            var first = enemy.defend - hero.attack + 1;
            return (first, BattleOdds.Loss(hero.attack + first, hero.defend, enemy)!.Value);
        }
        var gain = GainForFewerBlows(hero, enemy);
        while (gain > 1 && LossWith(hero, enemy, gain - 1) < loss) gain--;
        while (LossWith(hero, enemy, gain) >= loss) gain++;
        return (gain, LossWith(hero, enemy, gain));
    }

    // The hero's blow that needs one blow fewer, from whole numbers; the rounding of the rules is checked after.
    private static int GainForFewerBlows(User hero, Enemy enemy)
    {
        var blow = hero.attack - enemy.defend;
        var fewer = BattleOdds.Rounds(enemy.hp, blow) - 1;
        var needed = (enemy.hp + (long)fewer - 1) / fewer;
        return (int)Math.Max(1, needed - blow);
    }

    private static int LossWith(User hero, Enemy enemy, int gain) => BattleOdds.Loss(hero.attack + gain, hero.defend, enemy)!.Value;
}
