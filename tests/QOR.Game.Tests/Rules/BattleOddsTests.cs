using QOR.Data;
using QOR.Rules;

namespace QOR.Game.Tests.Rules;

/// <summary>Battle admission and its loss, counted exactly for any values a tower can hold.</summary>
public class BattleOddsTests
{
    private static Enemy Monster(long hp, long attack, long defend) => new() { hp = (int)hp, attack = (int)attack, defend = (int)defend };

    [Theory]
    [InlineData(100, 35, 0, 100, 7, 10, Admission.Fought, 21L)] // blows of 25 and 7: four struck, three answered
    [InlineData(30, 10, 0, 30, 10, 0, Admission.Fought, 20L)] // equal rounds are fought
    [InlineData(20, 10, 0, 30, 10, 0, Admission.NotEnoughHp, 20L)] // one round short
    [InlineData(1, 20, 30, 500, 30, 0, Admission.Fought, 0L)] // attack not above defence: fought even at 1 hp
    [InlineData(999, 10, 0, 1, 1, 10, Admission.NoDamage, null)] // defence at least the hero's attack
    [InlineData(100, 3, 0, 10, 1, 0, Admission.Fought, 3L)] // 10 / 3 rounds up to 4
    [InlineData(100, 3, 0, 9, 1, 0, Admission.Fought, 2L)] // 9 / 3 is exactly 3
    [InlineData(100, 3, 0, 0, 5, 0, Admission.Fought, 0L)] // a monster without hp costs nothing, and gives no hp back
    [InlineData(200_000_001, 11, 0, 100_000_001, 2, 10, Admission.Fought, 200_000_000L)] // past single precision: blows of 1
    [InlineData(200_000_000, 11, 0, 100_000_001, 2, 10, Admission.NotEnoughHp, 200_000_000L)] // one hit point short of 100,000,001 rounds
    [InlineData(1000, 2, 0, int.MaxValue, int.MaxValue, 1, Admission.NotEnoughHp, 4_611_686_011_984_936_962L)] // a forecast past 32 bits
    public void Admission_and_loss(long hp, long attack, long defend, long monsterHp, long monsterAttack, long monsterDefend, Admission admission, long? loss)
    {
        var monster = Monster(monsterHp, monsterAttack, monsterDefend);
        Assert.Equal(admission, BattleOdds.Judge(hp, attack, defend, monster));
        Assert.Equal(loss, BattleOdds.Loss(attack, defend, monster));
    }

    [Fact]
    public void An_admitted_battle_always_leaves_the_hero_standing()
    {
        var monster = Monster(97, 23, 4);
        foreach (var hp in Enumerable.Range(1, 300).Concat([123_456_789, int.MaxValue]))
            if (BattleOdds.Judge(hp, 11, 6, monster) == Admission.Fought)
                Assert.True(hp - BattleOdds.Loss(11, 6, monster) >= 1, $"hp {hp}");
    }

    [Theory]
    [InlineData(30, 3, 10, 5, 100)] // blows of 25 need 4
    [InlineData(30, 5, 2_000_000_000, 5, 2_000_000_000)] // blows of 25 need 80,000,000
    [InlineData(1_000_000_000, 5, 2_000_000_000, 5, 2_147_483_647)] // blows of 999,999,995 need 3; a gain of about 74 million makes it 2
    [InlineData(10, 5, 20, 12, 150_000_000)] // the hero cannot hurt it
    public void The_threshold_is_the_least_attack_gain_that_lowers_the_loss_worked_out_at_once(int attack, int defend, int monsterAttack, int monsterDefend, int monsterHp)
    {
        var hero = new User { hp = 100, attack = attack, defend = defend };
        var monster = new Enemy { hp = monsterHp, attack = monsterAttack, defend = monsterDefend };

        var (gain, loss) = BattleThreshold.AttackGain(hero, monster)!.Value;

        var now = BattleOdds.Loss(attack, defend, monster);
        Assert.Equal(loss, BattleOdds.Loss(attack + gain, defend, monster));
        Assert.True(now == null || loss < now, $"{loss} is no less than {now}");
        Assert.Equal(now, BattleOdds.Loss(attack + gain - 1, defend, monster));
    }

    [Fact]
    public void No_gain_helps_when_the_monster_cannot_hurt_the_hero() =>
        Assert.Null(BattleThreshold.AttackGain(new User { attack = 10, defend = 30 }, new Enemy { hp = 1_000_000_000, attack = 30, defend = 1 }));
}
