using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>A route played tap by tap through the rules, with what happened on the way: the hero at the start
/// and after every tap and purchase, the fights, and what each tapped cell held when it was tapped.</summary>
public sealed record ReplayResult(
    string? Problem, List<Stats> Heroes, List<(int Level, FightEvent Fight)> Fights, List<(int Type, int Id)> Tapped)
{
    public bool Completed => Problem == null;
}

public static class RouteReplay
{
    /// <summary>Plays every tap and purchase, checking each arrival against the route's expectation.</summary>
    public static ReplayResult Play(Tower tower, Route route)
    {
        var climb = new Climb(tower);
        var heroes = new List<Stats> { climb.Hero };
        var fights = new List<(int, FightEvent)>();
        var tapped = new List<(int, int)>();
        ReplayResult Fail(string problem) => new(problem, heroes, fights, tapped);
        foreach (var level in route.Levels)
        {
            if (climb.Level != level.Level || climb.Hero != level.Arrival || climb.Visit.Pos != level.ArrivalCell)
                return Fail($"arrived on level {climb.Level} at {Grid.Name(climb.Visit.Pos)} with {climb.Hero}, "
                    + $"expected level {level.Level} at {Grid.Name(level.ArrivalCell)} with {level.Arrival}");
            foreach (var step in level.Steps)
            {
                var fought = new List<FightEvent>();
                tapped.Add(climb.Map.Content(climb.Visit, step.Cell));
                var outcome = climb.Tap(step.Cell, fought);
                fights.AddRange(fought.Select(f => (level.Level, f)));
                heroes.Add(climb.Hero);
                if (outcome is not (TapOutcome.Walked or TapOutcome.ShopOpened or TapOutcome.StairsUp))
                    return Fail($"level {level.Level}: the tap on {Grid.Name(step.Cell)} ended with {outcome}");
                foreach (var button in step.Buy)
                {
                    if (!climb.Buy(Shop.Offers.Single(o => o.Button == button)))
                        return Fail($"level {level.Level}: {button} could not be bought");
                    heroes.Add(climb.Hero);
                }
            }
        }
        return new(null, heroes, fights, tapped);
    }
}
