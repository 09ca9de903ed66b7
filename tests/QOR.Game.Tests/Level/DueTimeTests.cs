using QOR.Manager;

namespace QOR.Game.Tests.Level;

/// <summary>
/// When the level is next due without input, for a host that sleeps between frames: at the next turn of the animated
/// pictures (every 0.2 s), counting down as frames pass, and no later than the hero's next step while he walks.
/// </summary>
public class DueTimeTests
{
    [Fact]
    public void The_level_is_due_at_its_next_picture_and_at_each_step_of_a_walk()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        var world = play.Game.World;
        play.Step(1f);
        while (world.SecondsUntilDue() < 0.1) play.Step(LevelPlay.Frame);

        var idle = world.SecondsUntilDue();
        play.Step(0.06f);
        var later = world.SecondsUntilDue();
        play.Tap(6, 1);
        play.Step(0.1f);
        var walking = world.SecondsUntilDue();
        play.Step(3f);

        Assert.InRange(idle, 0.1, 0.2 + 1e-6);
        Assert.Equal(idle - 0.06, later, 3);
        Assert.InRange(walking, 0, FightContorl.WalkStepSeconds);
        Assert.Equal((6, 1), play.At);
        Assert.InRange(world.SecondsUntilDue(), 0.001, 0.2 + 1e-6);
    }
}
