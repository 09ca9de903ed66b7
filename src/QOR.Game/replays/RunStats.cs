using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// A run's statistics, counted from its record played on the rules: steps taken, battles won and the hit points
/// each kind of monster cost, gold earned (battles, treasures) and spent (the merchant), keys found and doors
/// opened, undos, retries, the strength the hero had as he first arrived on each level and has at the end, and the
/// time played. A retry's put-back values count as neither earned nor spent.
/// </summary>
public sealed record RunStats(
    int Steps, int BattlesWon, IReadOnlyList<(string Monster, int Battles, int HpLost)> HpLostByMonster,
    int GoldEarned, int GoldSpent, int KeysFound, int KeysUsed, int Undos, int Retries,
    IReadOnlyList<(int Level, int Strength)> StrengthOnArrival, int StrengthAtEnd, long PlaySeconds)
{
    public static RunStats Of(TowerText tower, RunRecord record)
    {
        var state = RecordCheck.StartOf(tower, record.Start);
        var (steps, goldEarned, goldSpent, keysFound, keysUsed, retries) = (0, 0, 0, 0, 0, 0);
        var fights = new List<Fought>();
        var arrivals = new List<(int Level, int Strength)> { (state.Level, state.Hero.Strength) };
        foreach (var entry in record.Entries)
        {
            if (entry is LevelReadAgain)
            {
                state = LevelReadAgain.Apply(state);
                continue;
            }
            var outcome = PlayRules.Apply(tower.Rules, state, entry);
            var gold = outcome.State.Hero.Gold - state.Hero.Gold;
            if (entry is BuyOffer) goldSpent -= gold;
            else if (entry is RetryLevel) retries++;
            else if (gold > 0) goldEarned += gold;
            foreach (var e in outcome.Events)
            {
                switch (e)
                {
                    case Moved: steps++; break;
                    case Fought f: fights.Add(f); break;
                    case DoorOpened: keysUsed++; break;
                    case PickedUp { Gain: TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey } p: keysFound += p.Amount; break;
                }
            }
            state = outcome.State;
            if (!arrivals.Exists(a => a.Level == state.Level)) arrivals.Add((state.Level, state.Hero.Strength));
        }
        var byMonster = fights.GroupBy(f => f.Enemy.name).Select(g => (g.Key, g.Count(), g.Sum(f => f.Loss))).ToList();
        return new RunStats(steps, fights.Count, byMonster, goldEarned, goldSpent, keysFound, keysUsed, record.Undos, retries,
            arrivals, state.Hero.Strength, record.End.PlaySeconds);
    }
}
