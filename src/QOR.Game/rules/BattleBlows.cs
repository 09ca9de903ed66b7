using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// One battle's blows, worked out once from the hero's attack and defence and the monster's values and abilities:
/// how much each side's blow takes, how many blows the monster lands a round, and whether it strikes first. Every
/// battle figure (admission, loss, threshold, the battle window's replay) is counted from these, in 64 bits.
/// </summary>
public readonly record struct BattleBlows(long HeroBlow, long MonsterBlow, int MonsterBlowsPerRound, bool MonsterFirst)
{
    public static BattleBlows Of(long attack, long defend, Enemy enemy)
    {
        var abilities = MonsterAbilities.Of(enemy);
        var heroBlow = attack - enemy.defend;
        if (abilities.HasFlag(MonsterAbility.Solid) && attack < enemy.solidBelow) heroBlow = Math.Min(heroBlow, 1);
        var monsterBlow = enemy.attack - (abilities.HasFlag(MonsterAbility.Magic) ? 0 : defend);
        return new BattleBlows(heroBlow, monsterBlow, abilities.HasFlag(MonsterAbility.Double) ? 2 : 1, abilities.HasFlag(MonsterAbility.FirstStrike));
    }

    /// <summary>Blows the hero needs to take <paramref name="monsterHp"/>; his blow must do damage.</summary>
    public long HeroBlowsNeeded(long monsterHp) => BattleOdds.Rounds(monsterHp, HeroBlow);

    /// <summary>
    /// Blows the monster lands while the hero strikes <paramref name="heroBlows"/> times: one round fewer than the
    /// hero's blows, since his last ends the battle, unless the monster strikes first. Negative for no blows at all.
    /// </summary>
    public long MonsterBlowsLanded(long heroBlows) => MonsterBlowsPerRound * (MonsterFirst ? heroBlows : heroBlows - 1);
}
