using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>Play reads nothing but its arguments and changes none of them, so a state can be played on from as often as wanted.</summary>
public class DeterminismTests
{
    private static readonly string[] Ground = ["@1y.", "aY$U"];
    private static readonly string[] Upper = ["DSp."];

    private static readonly PlayCommand[] Commands =
        [Tap(1, 2), Tap(1, 3), Tap(2, 2), Tap(2, 3), new BuyOffer(ShopOffer.Potion), Tap(2, 4), Tap(1, 3), new RetryLevel(), Tap(1, 1)];

    // Events are compared by what they say; a walk's route is an array, so it is spelled out.
    private static string Said(PlayEvent e) => e is WalkStarted w ? $"walk to {w.Target} by {string.Join(",", w.Route)}" : e.ToString();

    private static List<string> Play(TowerRules rules, PlayState start, out PlayState end)
    {
        var said = new List<string>();
        end = start;
        foreach (var command in Commands)
        {
            var outcome = PlayRules.Apply(rules, end, command);
            said.AddRange(outcome.Events.Select(Said));
            end = outcome.State;
        }
        return said;
    }

    [Fact]
    public void The_same_state_and_commands_give_the_same_play_and_leave_the_state_given_as_it_was()
    {
        var rules = Catalogue();
        var start = Sketch.Play(HeroWith(gold: 10), Ground, Upper);

        var first = Play(rules, start, out var end);
        var second = Play(rules, start, out var endAgain);

        Assert.Equal(first, second);
        Assert.True(end.SamePlay(endAgain));
        Assert.True(start.SamePlay(Sketch.Play(HeroWith(gold: 10), Ground, Upper)));
        Assert.Contains(first, said => said.StartsWith("Bought"));
        Assert.Contains(first, said => said.StartsWith("Retried"));
    }
}
