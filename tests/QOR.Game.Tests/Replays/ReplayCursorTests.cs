/*
 * Checks moving about a record without any screen, using the shipped climb replayed from its
 * start. The states from RecordReplay.States serve as the reference: entry n there is the state
 * after n entries, and the cursor at position n must match it whichever way it got there. Level
 * marks and the number of entries due per frame are tested separately.
 */
using QOR.Replays;

namespace QOR.Game.Tests.Replays;

/// <summary>Moving about a watched record: every way to a position gives the state playing up to it gives.</summary>
public class ReplayCursorTests
{
    private static readonly RunRecord Climb = RecordReplay.Make(ShippedClimb.Tower, null, ShippedClimb.Commands());

    [Fact]
    public void Back_seek_and_forward_reach_the_same_state_as_playing_from_the_start()
    {
        var states = RecordReplay.States(ShippedClimb.Tower, Climb);
        var cursor = new ReplayCursor(ShippedClimb.Tower, Climb);

        // The order mixes jumps forward and back, single steps back (33 to 32, 64 to 63) and both
        // ends, all on one cursor, so a state left over from an earlier seek would show.
        foreach (var entry in new[] { 5, 40, 33, 32, 0, Climb.Entries.Count, 64, 63 })
        {
            cursor.Seek(entry);
            Assert.Equal(entry, cursor.Position);
            Assert.True(cursor.State.SamePlay(states[entry]), $"seek to {entry}");
        }
        cursor.Seek(70);
        cursor.Back();
        cursor.Back();
        cursor.Forward();
        Assert.Equal(69, cursor.Position);
        Assert.True(cursor.State.SamePlay(states[69]));
        cursor.Seek(Climb.Entries.Count);
        // Going forward at the end must do nothing, neither throw nor leave the end.
        cursor.Forward();
        Assert.True(cursor.AtEnd);
    }

    [Fact]
    public void Each_level_is_marked_where_it_is_first_reached_and_a_jump_goes_there()
    {
        var cursor = new ReplayCursor(ShippedClimb.Tower, Climb);

        Assert.Equal([1, 2, 3, 4, 5, 6], cursor.LevelMarks.Select(m => m.Level));
        Assert.True(cursor.JumpToLevel(4));
        Assert.Equal(4, cursor.State.Level);
        // One step back is already level 3, so the jump landed on the very first position of level
        // 4. The climb ends at level 6, so level 7 has no mark and the jump reports false.
        cursor.Back();
        Assert.Equal(3, cursor.State.Level);
        Assert.False(cursor.JumpToLevel(7));
    }

    /// <summary>
    /// The first two rows fit two entries a second for each unit of speed: 1 * 0.5 * 2 = 1 and 8 *
    /// 0.25 * 2 = 4. Speed 0 gives an entry even for a frame of a millisecond.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1)]
    [InlineData(8, 0.25f, 4)]
    [InlineData(0, 0.001f, 1)]
    public void A_speed_plays_its_entries_a_second(int speed, float seconds, int due)
    {
        var carry = 0f;
        Assert.Equal(due, ReplaySpeed.Due(speed, seconds, ref carry));
    }
}
