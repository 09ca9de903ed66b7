/*
 * Plays on from a known state, retries, and compares the result with that state through SamePlay.
 * One test climbs between two levels so that the starting point moves; the other never leaves
 * level 1.
 */
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>A retry goes back to the state play on the level began from: the latest arrival, or the state as read.</summary>
public class RetryTests
{
    private static readonly RetryLevel Retry = new();

    [Fact]
    public void A_retry_puts_back_the_latest_arrival_on_the_level_and_keeps_what_was_done_below()
    {
        var rules = Catalogue();
        var arrival = Apply(rules, Play(HeroWith(strength: 40), ["@aU"], ["DSp.y"]), Tap(1, 2), Tap(1, 3)).State;

        var played = Apply(rules, arrival, Tap(1, 3), Tap(1, 5));
        var retried = PlayRules.Apply(rules, played.State, Retry);
        Assert.Equal([new Retried()], retried.Events);
        Assert.True(retried.State.SamePlay(arrival));
        // The ruby was taken before the climb, so its cell on level 1 stays used up.
        Assert.Equal(CellContent.Floor, retried.State.Content(1, Cell(1, 2)));
        // A retry keeps its own starting point, so a second one lands on the same state.
        Assert.True(PlayRules.Apply(rules, retried.State, Retry).State.SamePlay(arrival));

        // Going down and up again makes a new arrival, which replaces the first as the state to go
        // back to.
        var again = Apply(rules, retried.State, Tap(1, 1), Tap(1, 3)).State;
        var retriedAgain = Apply(rules, again, Tap(1, 3), Retry).State;
        Assert.True(retriedAgain.SamePlay(again));
        Assert.Equal(arrival.Hero.Strength - PlayCosts.ClimbDown - PlayCosts.Step - PlayCosts.ClimbUp, retriedAgain.Hero.Strength);
    }

    [Fact]
    public void A_retry_before_any_stairs_goes_back_to_the_state_as_read()
    {
        var rules = Catalogue();
        var read = Play(HeroWith(), ["@a$"]);
        // The second tap opens the shop from (1, 2), so the retry has to close it as well as put
        // back the ruby.
        var retried = Apply(rules, read, Tap(1, 2), Tap(1, 3), Retry).State;
        Assert.True(retried.SamePlay(read));
        Assert.False(retried.ShopOpen);
    }
}
