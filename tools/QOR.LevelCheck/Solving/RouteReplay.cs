using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>A route played tap by tap through the rules, with what happened on the way: the hero at the start
/// and after every tap and purchase, the battles, and what each tapped cell held when it was tapped.</summary>
public sealed record ReplayResult(
    string? Problem, List<Hero> Heroes, List<(int Level, Fought Fight)> Fights, List<CellContent> Tapped)
{
    public bool Completed => Problem == null;
}

public static class RouteReplay
{
    /// <summary>Plays every tap and purchase, checking each arrival against the route's expectation.</summary>
    public static ReplayResult Play(Tower tower, Route route)
    {
        var state = tower.Start();
        var heroes = new List<Hero> { state.Hero };
        var fights = new List<(int, Fought)>();
        var tapped = new List<CellContent>();
        ReplayResult Fail(string problem) => new(problem, heroes, fights, tapped);
        foreach (var level in route.Levels)
        {
            if (state.Level != level.Level || state.Hero != level.Arrival || state.Cell != level.ArrivalCell)
                return Fail($"arrived on level {state.Level} at {CellName.Of(state.Cell)} with {state.Hero}, "
                    + $"expected level {level.Level} at {CellName.Of(level.ArrivalCell)} with {level.Arrival}");
            foreach (var step in level.Steps)
            {
                tapped.Add(state.Content(step.Cell));
                foreach (var command in Route.Commands(step))
                {
                    var outcome = PlayRules.Apply(tower.Rules, state, command);
                    state = outcome.State;
                    fights.AddRange(outcome.Events.OfType<Fought>().Select(f => (level.Level, f)));
                    heroes.Add(state.Hero);
                    if (Trouble(command, outcome.Events) is { } trouble) return Fail($"level {level.Level}: {trouble}");
                }
            }
        }
        return new(null, heroes, fights, tapped);
    }

    private static string? Trouble(PlayCommand command, IReadOnlyList<PlayEvent> events) => command switch
    {
        BuyOffer buy when events is not [Bought] => $"{buy.Offer.Button} could not be bought",
        TapCell tap when TapTrouble.Of(events) is { } trouble => $"the tap on {CellName.Of(tap.Cell)} {trouble}",
        _ => null,
    };
}
