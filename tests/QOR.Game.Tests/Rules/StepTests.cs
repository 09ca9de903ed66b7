using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>One-step play: a step to a neighbour that is offered (anything but a void hiding nothing) follows the step rule.</summary>
public class StepTests
{
    [Theory]
    [InlineData(Direction.Up, 100, "Refused NotOffered at -1", 1)] // the level's edge
    [InlineData(Direction.Left, 100, "Refused NotOffered at 0", 1)] // a void
    [InlineData(Direction.Right, 100, "Refused NoKey at 2", 1)]
    [InlineData(Direction.Down, 100, "PickedUp CellUsedUp Moved", 12)]
    [InlineData(Direction.Down, 0, "Defeated", 1)]
    public void A_step_goes_to_the_neighbour_in_its_direction(Direction direction, int strength, string events, int at)
    {
        var state = Play(HeroWith(strength: strength), ["#@Y", ".a."]);

        var after = PlayRules.Apply(Catalogue(), state, new Step(direction));

        Assert.Equal(events, string.Join(" ", after.Events.Select(e => e is Refused r ? $"Refused {r.Reason} at {r.Cell}" : e.GetType().Name)));
        Assert.Equal(at, after.State.Cell);
    }
}
