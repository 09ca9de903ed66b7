using QOR.Engine;
using QOR.Game.Tests.Level;

namespace QOR.Game.Tests.Progress;

/// <summary>
/// Bytes the frames of a tap allocate on a tall tower, once warm: the undo snapshot before the action takes the
/// bytes the level store already holds, and a step that changes one cell serialises that one level, so neither
/// grows with the tower.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class TapAllocationTests
{
    private const int Levels = 20;

    [Fact]
    public void A_tap_after_a_pick_up_and_a_step_onto_a_treasure_allocate_far_less_than_the_level_file()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 5, 'a'), (6, 4, 'a'), (6, 3, 'a')), .. Enumerable.Repeat(Tower.Open(), Levels - 1)] };
        using var play = new LevelPlay(tower);
        var levelFile = new FileInfo(play.DataPath("CheckpointInfo.json")).Length;
        foreach (var column in new[] { 5, 4 })
        {
            play.Tap(6, column);
            play.FinishWalk();
        }

        // A tap on the treasure next to the hero takes the step in its own frames.
        var stepOntoTreasure = Bytes(() => play.Tap(6, 3));
        Assert.Equal((6, 3), play.At);
        play.FinishWalk();
        var tapAfterPickUp = Bytes(() => play.Tap(9, 3));

        Assert.True(play.Masked, "the tap did not start a walk");
        Assert.True(levelFile > 70_000, $"the level file holds {levelFile} bytes");
        Assert.True(stepOntoTreasure < 24_000, $"the step onto a treasure allocated {stepOntoTreasure} bytes");
        // The tap writes the run's record with the hero, as one set (its journal and two files), and stops the outlook's
        // search; the tower's size changes neither.
        Assert.True(tapAfterPickUp < 12_000, $"the tap after a pick-up allocated {tapAfterPickUp} bytes");
    }

    private static long Bytes(Action tap)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        tap();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
