/*
 * Makes a record of play on a small two-level tower and checks the statistics counted from it.
 * Expected strengths and steps are not fixed numbers but come from replaying the same commands.
 */
using QOR.Game.Tests.Level;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Game.Tests.Replays;

/// <summary>A run's statistics counted from its record.</summary>
public class RunStatsTests
{
    [Fact]
    public void A_record_of_a_key_a_door_a_battle_a_purchase_a_retry_and_the_stairs_is_counted()
    {
        var yard = new Tower
        {
            Levels =
            [
                Tower.Open((6, 6, '@'), (6, 5, 'y'), (5, 6, 'Y'), (6, 7, 'm'), (8, 6, '$'), (11, 11, '^')),
                Tower.Open((11, 1, 'u'), (10, 1, 'd')),
            ],
        };
        (yard.Hero.strength, yard.Hero.money) = (100, 30);
        var tower = TowerText.Parse(yard.Document());
        // Cells count from 0 along rows of 11, so the key at (6, 5) is 5 * 11 + 4 = 59. The
        // monster at 61 is tapped again after the retry, which has put it back.
        PlayCommand[] commands =
        [
            new TapCell(59), new TapCell(49), new TapCell(61), new TapCell(82), new BuyOffer(ShopOffer.Potion),
            new RetryLevel(), new TapCell(61), new TapCell(120),
        ];
        var record = RecordReplay.Make(tower, null, commands, playSeconds: 90) with { Undos = 2 };
        Assert.True(RecordCheck.Verify(tower, record with { Undos = 0 }).Holds);

        var stats = RunStats.Of(tower, record);

        // Play that a retry takes back still counts, so the one monster makes two battles.
        Assert.Equal((2, 10, 10, 1, 1, 2, 1, 90L), (stats.BattlesWon, stats.GoldEarned, stats.GoldSpent, stats.KeysFound, stats.KeysUsed, stats.Undos, stats.Retries, stats.PlaySeconds));
        var (monster, battles, hpLost) = Assert.Single(stats.HpLostByMonster);
        Assert.Equal(("金牛", 2), (monster, battles));
        Assert.True(hpLost > 0);
        var end = RecordReplay.States(tower, record)[^1];
        // The stairs are the last command, so the strength on arriving at level 2 is also the
        // final one.
        Assert.Equal([(1, 100), (2, end.Hero.Strength)], stats.StrengthOnArrival);
        Assert.Equal(end.Hero.Strength, stats.StrengthAtEnd);
        // After the retry each step costs one strength and the stairs up their own.
        Assert.Equal(100 - PlayCosts.ClimbUp - end.Hero.Strength, stats.Steps - StepsBeforeRetry(tower, commands));
    }

    /// <summary>
    /// A retry restores the strength but not the step count, so the steps before it are replayed
    /// here to be subtracted.
    /// </summary>
    private static int StepsBeforeRetry(TowerText tower, PlayCommand[] commands)
    {
        var state = tower.NewRun;
        var steps = 0;
        foreach (var c in commands.TakeWhile(c => c is not RetryLevel))
        {
            var outcome = PlayRules.Apply(tower.Rules, state, c);
            steps += outcome.Events.Count(e => e is Moved);
            state = outcome.State;
        }
        return steps;
    }
}
