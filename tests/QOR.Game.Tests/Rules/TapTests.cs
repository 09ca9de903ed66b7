/*
 * Runs single taps through PlayRules.Apply and checks both halves of its result, the new state and
 * the list of events. Cells are zero-based indexes counted along rows of 11, so (1, 2) is 1, while
 * the step in an event counts from 0 along the route. A refusal before the walk leaves the state
 * as it was, but a walk that fails midway keeps the steps already made.
 */
using QOR.Data;
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>A tap: the check of its target, the walk along the route, and the last step doing what the cell does.</summary>
public class TapTests
{
    /// <summary>
    /// Each row gives a label, a one-row sketch, the hero, the tapped cell and the expected reason.
    /// The label only names the case in the test's output.
    /// </summary>
    public static TheoryData<string, string, Hero, int, Refusal> Refused => new()
    {
        { "a monster he cannot hurt", "@x", HeroWith(), Cell(1, 2), Refusal.NoDamage },
        // Blows of 13 need 14 against 3009's hp 180; its blows of 45 need one against hp 10.
        { "a monster that outlasts him", "@9", HeroWith(hp: 10, attack: 40), Cell(1, 2), Refusal.NotEnoughHp },
        { "a door without its key", "@Y", HeroWith(), Cell(1, 2), Refusal.NoKey },
        { "a void", "@#", HeroWith(), Cell(1, 2), Refusal.NoCell },
        { "no cell before the first", "@.", HeroWith(), -1, Refusal.NoCell },
        { "no cell after the last", "@.", HeroWith(), LevelGrid.Cells, Refusal.NoCell },
        { "a treasure walled off", "@#a", HeroWith(), Cell(1, 3), Refusal.Unreachable },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_tap_changes_nothing_and_says_why(string _, string row, Hero hero, int target, Refusal reason)
    {
        var state = Play(hero, [row]);

        var after = PlayRules.Apply(Catalogue(), state, new TapCell(target));

        Assert.True(after.State.SamePlay(state));
        // The refusal is the sole event: no WalkStarted precedes it, because the target is checked
        // before the walk begins.
        Assert.Equal([new Refused(0, reason, target)], after.Events);
    }

    [Fact]
    public void A_walk_steps_along_the_route_a_strength_a_step_and_the_last_step_takes_the_treasure()
    {
        var after = PlayRules.Apply(Catalogue(), Play(HeroWith(), ["@..a"]), Tap(1, 4));

        // The route leaves out the hero's own cell 0 and ends with the target.
        Assert.Equal([1, 2, 3], Assert.IsType<WalkStarted>(after.Events[0]).Route);
        Assert.Equal("Moved 0, Moved 1, PickedUp 2, CellUsedUp 2, Moved 2", string.Join(", ", after.Events.Skip(1).Select(e => $"{e.GetType().Name} {e.Step}")));
        // Three steps take 100 strength to 97, the step onto the treasure included.
        Assert.Equal((Cell(1, 4), 13, 97), (after.State.Cell, after.State.Hero.Attack, after.State.Hero.Strength));
    }

    [Fact]
    public void The_last_strength_is_spent_and_the_next_step_is_a_defeat_even_towards_the_merchant()
    {
        var rules = Catalogue();
        var walked = PlayRules.Apply(rules, Play(HeroWith(strength: 1), ["@..", "..$"]), Tap(1, 3));
        // Step 0 uses up the one strength and is kept; step 1 finds none left and is the defeat.
        Assert.Equal(new Defeated(1), walked.Events[^1]);
        Assert.Equal((Cell(1, 2), 0), (walked.State.Cell, walked.State.Hero.Strength));

        var shop = PlayRules.Apply(rules, walked.State, Tap(2, 3));
        Assert.Equal(new Defeated(0), shop.Events[^1]);
        Assert.False(shop.State.ShopOpen);
        // A defeat on the first step changes nothing, so the same tap could be repeated with the
        // same result.
        Assert.True(shop.State.SamePlay(walked.State));
    }

    [Fact]
    public void A_secret_under_a_monster_blocks_walks_until_taken_by_stepping_off_and_back_and_the_hero_on_it_does_not_take_it()
    {
        var rules = Catalogue();
        var fought = PlayRules.Apply(rules, Play(HeroWith(attack: 30), ["@h.p"]), Tap(1, 2)).State;
        // The fight leaves the hero standing on the cell where the monster's secret now lies,
        // untaken.
        Assert.Equal(CellType.Treasure, fought.Content(Cell(1, 2)).Type);

        var own = PlayRules.Apply(rules, fought, Tap(1, 2));
        Assert.True(own.State.SamePlay(fought));
        // A tap on his own cell gives a walk with an empty route, not a refusal, and does not pick
        // the secret up.
        Assert.Empty(Assert.IsType<WalkStarted>(Assert.Single(own.Events)).Route);

        var beyond = Apply(rules, fought, Tap(1, 4));
        // From (1, 4) the only way back to (1, 1) leads through the secret, and a route does not
        // pass over a treasure.
        Assert.Equal(Refusal.Unreachable, Assert.IsType<Refused>(Apply(rules, beyond.State, Tap(1, 1)).Events[0]).Reason);
        var back = Apply(rules, beyond.State, Tap(1, 3), Tap(1, 2), Tap(1, 1));
        // Tapping the secret itself makes it the last step, which takes it and frees the way;
        // attack has gone from 30 to 33.
        Assert.Equal((Cell(1, 1), 33), (back.State.Cell, back.State.Hero.Attack));
    }
}
