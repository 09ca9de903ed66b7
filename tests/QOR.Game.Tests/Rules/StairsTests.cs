/*
 * Plays taps on small sketched levels, where each string is a row, and compares the resulting
 * state and last event with the stair rules. The state returned by one call is the input of the
 * next, so spent strength and emptied cells carry over between levels. The steps that lead to a
 * stair are paid for even when the stair itself is then refused or leads nowhere.
 */
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>The stairs: the hero stands on the other level first and then pays for them; the top leads nowhere.</summary>
public class StairsTests
{
    [Fact]
    public void Stairs_place_the_hero_on_the_other_level_then_cost_four_up_and_two_down_and_levels_remember()
    {
        string[] upper = ["DS.", "#EU"];
        var rules = Catalogue();
        var state = Play(HeroWith(strength: 20), ["@aE", "##U"], upper);

        var up = Apply(rules, state, Tap(1, 2), Tap(2, 3));
        Assert.Equal(new ChangedLevel(1, 1, 2), up.Events[^1]);
        // The steps onto a and E cost one each and the stairs four, so 20 becomes 14; going up
        // lands the hero on S of the upper sketch.
        Assert.Equal((2, Cell(1, 2), 20 - 1 - 1 - 4), (up.State.Level, up.State.Cell, up.State.Hero.Strength));

        var down = PlayRules.Apply(rules, up.State, Tap(1, 1));
        // Going down lands on E of the lower sketch, not on the U he climbed from.
        Assert.Equal((1, Cell(1, 3), 14 - 2), (down.State.Level, down.State.Cell, down.State.Hero.Strength));
        // The treasure taken before the climb must not be back when the level is entered again.
        Assert.Equal(CellContent.Floor, down.State.Content(Cell(1, 2)));
    }

    [Fact]
    public void The_stairs_up_on_the_top_level_lead_nowhere_and_cost_nothing()
    {
        var rules = Catalogue(top: 2);
        var onTop = PlayRules.Apply(rules, Play(HeroWith(), ["@U"], ["DS.U"]), Tap(1, 2)).State;

        var after = PlayRules.Apply(rules, onTop, Tap(1, 4));

        Assert.Equal(new AtTop(1), after.Events[^1]);
        // Only the walk to (1, 3) is charged; the hero stays beside the stairs.
        Assert.Equal((2, Cell(1, 3), onTop.Hero.Strength - 1), (after.State.Level, after.State.Cell, after.State.Hero.Strength));
    }

    [Fact]
    public void Stairs_to_a_level_the_tower_lacks_are_refused_and_cost_nothing()
    {
        var rules = Catalogue();
        var ground = Play(HeroWith(), ["D@"]);
        var down = PlayRules.Apply(rules, ground, Tap(1, 1));
        // Level 0 does not exist, and the stairs are adjacent, so the refusal comes at step 0 with
        // nothing spent.
        Assert.Equal((0, Refusal.BadData), (down.Events[^1].Step, Assert.IsType<Refused>(down.Events[^1]).Reason));
        Assert.True(down.State.SamePlay(ground));

        // Level 2 is the last of the tower, below the top of 6.
        var last = PlayRules.Apply(rules, Play(HeroWith(), ["@U"], ["DS.U"]), Tap(1, 2)).State;
        var up = PlayRules.Apply(rules, last, Tap(1, 4));
        Assert.Equal((1, Refusal.BadData), (up.Events[^1].Step, Assert.IsType<Refused>(up.Events[^1]).Reason));
        Assert.Equal((2, Cell(1, 3), last.Hero.Strength - 1), (up.State.Level, up.State.Cell, up.State.Hero.Strength));
    }
}
