using QOR.Data;
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Tests;

public class BattleTests
{
    [Theory]
    [InlineData(100, 35, 0, 100, 7, 10, Admission.Fought, 21)] // blows of 25 and 7: four struck, three answered
    [InlineData(30, 10, 0, 30, 10, 0, Admission.Fought, 20)] // equal rounds are fought
    [InlineData(20, 10, 0, 30, 10, 0, Admission.NotEnoughHp, 0)] // one round short
    [InlineData(1, 20, 30, 500, 30, 0, Admission.Fought, 0)] // attack not above defence: fought even at 1 hp
    [InlineData(999, 10, 0, 1, 1, 10, Admission.NoDamage, 0)] // defence at least the hero's attack
    [InlineData(100, 3, 0, 10, 1, 0, Admission.Fought, 3)] // 10 / 3 rounds up to 4
    [InlineData(100, 3, 0, 9, 1, 0, Admission.Fought, 2)] // 9 / 3 is exactly 3
    public void Admission_and_loss(int hp, int attack, int defend, int eHp, int eAttack, int eDefend,
        Admission admission, int loss)
    {
        var hero = new Stats(hp, attack, defend, 0, 10, 0, 0, 0);
        var outcome = Battle.Judge(hero, new Enemy { hp = eHp, attack = eAttack, defend = eDefend });
        Assert.Equal((admission, loss), (outcome.Admission, outcome.HpLoss));
    }

    [Fact]
    public void An_admitted_battle_always_leaves_the_hero_standing()
    {
        var enemy = new Enemy { hp = 97, attack = 23, defend = 4, gold = 5 };
        foreach (int hp in Enumerable.Range(1, 300))
        {
            var hero = new Stats(hp, 11, 6, 0, 10, 0, 0, 0);
            var outcome = Battle.Judge(hero, enemy);
            if (outcome.Fought) Assert.True(Battle.After(hero, enemy, outcome).Hp >= 1, $"hp {hp}");
        }
    }
}
