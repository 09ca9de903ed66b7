using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Level;

/// <summary>
/// Bytes allocated by the frames of a walk and of a battle, the update and the draw list both, once warm. The frame
/// that takes the player's input, the frames that take a step (they write the saves, whose files and streams are
/// allocations of their own) and the frame that ends the battle are counted apart; every other frame allocates nothing.
/// A loaded machine can charge a one-off cost of the runtime's own to this thread (seen after the whole suite, with
/// other tests' searches still winding down), so of several runs of the same play the quietest must allocate
/// nothing: an allocation of the frames themselves shows in every run.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class FrameAllocationTests
{
    private const int Runs = 8;

    [Fact]
    public void The_frames_of_a_walk_between_steps_and_of_a_battle_allocate_nothing()
    {
        var bytes = new List<long>();
        for (var run = 0; run < Runs && (bytes.Count == 0 || bytes.Min() > 0); run++) bytes.Add(PlayAndCount());
        Assert.True(bytes.Min() == 0, $"every run allocated between steps or in the battle: {string.Join(", ", bytes)} bytes");
    }

    // A walk up the column and a battle at its end, warmed by one of each first; the bytes their frames allocated.
    private static long PlayAndCount()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((11, 6, '@'), (11, 4, 'm'), (3, 6, 'm'))] });
        var frames = new FrameMeter(play);
        // Warm: a walk into a battle and back first, so that first-use work (lookups, buffers) is done.
        play.Tap(11, 4);
        play.FinishWalk();
        play.Step(4);
        play.Tap(11, 6);
        play.FinishWalk();

        play.Tap(4, 6);
        var walk = frames.Run(1000, () => play.Masked);
        play.Press("Up");
        var battle = frames.Run(600, () => WindowManager.Instance.Get<Fight>()?.IsVisible() == true);

        Assert.True(walk.Steps >= 6, $"the walk took {walk.Steps} steps");
        Assert.True(battle.Frames > 60, $"the battle lasted {battle.Frames} frames; at {play.At}, tips {play.Tips}");
        return walk.BetweenSteps + battle.BetweenSteps + battle.OnSteps;
    }

    /// <summary>
    /// Steps frames while a condition holds and adds up their allocations: those of frames that moved the hero apart,
    /// and neither the first (the input's) nor one that ended the condition.
    /// </summary>
    private sealed class FrameMeter(LevelPlay play)
    {
        private readonly DrawList _list = new();

        public (int Frames, int Steps, long BetweenSteps, long OnSteps) Run(int maxFrames, Func<bool> going)
        {
            var (frames, steps, between, on) = (0, 0, 0L, 0L);
            for (; frames < maxFrames && going(); frames++)
            {
                var at = play.At;
                var before = GC.GetAllocatedBytesForCurrentThread();
                play.Host.Step(LevelPlay.Frame);
                play.Host.World.Ui.BuildDrawList(_list);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (play.At != at) (steps, on) = (steps + 1, on + bytes);
                else if (frames > 0 && going()) between += bytes;
            }
            return (frames, steps, between, on);
        }
    }
}
