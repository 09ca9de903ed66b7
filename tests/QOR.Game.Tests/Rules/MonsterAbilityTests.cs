using QOR.Data;
using QOR.Manager;
using QOR.Rules;

namespace QOR.Game.Tests.Rules;

/// <summary>
/// Each monster ability in the battle arithmetic. The hero (attack 20, defence 5) against a monster of 45 hp, attack
/// 15, defence 5: blows of 15 need three, the monster's blows of 10 land twice without abilities.
/// </summary>
public class MonsterAbilityTests
{
    private static Enemy Monster(string abilities, int hp = 45, int attack = 15, int defend = 5, int solidBelow = 0) => new()
    {
        hp = hp, attack = attack, defend = defend, solidBelow = solidBelow,
        abilities = abilities.Length == 0 ? null : abilities.Split(' '),
    };

    [Theory]
    [InlineData("", 0, 100, Admission.Fought, 20L)]
    [InlineData("firstStrike", 0, 100, Admission.Fought, 30L)] // three blows land: the monster's comes first each round
    [InlineData("magic", 0, 100, Admission.Fought, 30L)] // blows of 15, defence ignored
    [InlineData("double", 0, 100, Admission.Fought, 40L)] // four blows in two rounds
    [InlineData("solid", 25, 100, Admission.NotEnoughHp, 440L)] // attack under 25: blows of 1, 45 needed, 44 answered
    [InlineData("solid", 20, 100, Admission.Fought, 20L)] // attack at the mark: blows as usual
    [InlineData("firstStrike magic double", 0, 100, Admission.Fought, 90L)] // six blows of 15 leave 10
    [InlineData("firstStrike magic double", 0, 90, Admission.NotEnoughHp, 90L)] // the sixth blow would take the last
    [InlineData("firstStrike magic double solid", 21, 10_000, Admission.Fought, 1350L)] // 45 rounds of two blows of 15
    [InlineData("fly", 0, 100, Admission.Fought, 20L)] // a name that is no ability counts for nothing
    public void Each_ability_changes_the_blows(string abilities, int solidBelow, int hp, Admission admission, long loss)
    {
        var monster = Monster(abilities, solidBelow: solidBelow);
        Assert.Equal(admission, BattleOdds.Judge(hp, 20, 5, monster));
        Assert.Equal(loss, BattleOdds.Loss(20, 5, monster));
    }

    [Theory]
    [InlineData("", 20, 0L)] // defence at the monster's attack: no loss
    [InlineData("magic", 20, 30L)] // magic ignores it
    [InlineData("firstStrike", 5, 10L)] // one blow kills, but the monster's comes first
    [InlineData("", 5, 0L)]
    public void The_edges_of_defence_and_a_single_blow(string abilities, int defend, long loss) =>
        Assert.Equal(loss, BattleOdds.Loss(20, defend, Monster(abilities, hp: defend == 5 ? 15 : 45)));

    [Theory]
    [InlineData("", 0, 45, "+8 → 10")] // blows of 23 need two
    [InlineData("firstStrike", 0, 45, "+8 → 20")]
    [InlineData("firstStrike", 0, 15, "—")] // a single blow cannot be fewer; the monster still strikes first
    [InlineData("double", 0, 45, "+8 → 20")]
    [InlineData("solid", 25, 45, "+5 → 20")] // nothing helps until the mark; at it, blows of 20 need three
    [InlineData("solid", 22, 45, "+2 → 20")] // at 22 blows of 17 still need three: reaching the mark is the gain
    [InlineData("firstStrike solid", 30, 1, "—")] // one blow before and after the mark: nothing lowers the loss
    public void The_threshold_counts_the_abilities(string abilities, int solidBelow, int hp, string shown) =>
        Assert.Equal(shown, EnemyInfo.Threshold(new User { hp = 100, attack = 20, defend = 5 }, Monster(abilities, hp, solidBelow: solidBelow)));

    [Fact]
    public void A_monster_of_128_million_hp_is_answered_at_once_without_wrapping()
    {
        var monster = Monster("firstStrike double solid", hp: 128_000_000, attack: 2_000_000_000, defend: 0, solidBelow: int.MaxValue);
        Assert.Equal(512_000_000_000_000_000L, BattleOdds.Loss(10, 0, monster));
        Assert.Equal(Admission.NotEnoughHp, BattleOdds.Judge(int.MaxValue, 10, 0, monster));
        Assert.Equal("—", EnemyInfo.Threshold(new User { hp = 100, attack = 10 }, Monster("firstStrike", hp: 1, attack: 5, defend: 0)));
        var (gain, loss) = BattleThreshold.AttackGain(new User { hp = 100, attack = 10 }, monster)!.Value;
        Assert.Equal(((long)int.MaxValue - 10, 2_000_000_000L * 2), (gain, loss));
        // A blow past 32 bits (defence at the bottom of its range) times two billion blows: past 64 bits, held at the top.
        var huge = Monster("double", hp: int.MaxValue, attack: int.MaxValue, defend: 0);
        Assert.Equal(long.MaxValue, BattleOdds.Loss(1, int.MinValue, huge));
        Assert.Equal(Admission.NotEnoughHp, BattleOdds.Judge(int.MaxValue, 1, int.MinValue, huge));
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(99_999L, "99999")]
    [InlineData(100_000L, "10万")]
    [InlineData(123_401L, "12.4万")] // rounded up: never shown smaller than it is
    [InlineData(128_000_000L, "1.3亿")]
    [InlineData(3_996_000_000_000L, "4万亿")]
    [InlineData(long.MaxValue, "922.4亿亿")]
    public void Large_numbers_are_shortened_for_the_map(long value, string shown) => Assert.Equal(shown, ShortNumber.Of(value));
}
