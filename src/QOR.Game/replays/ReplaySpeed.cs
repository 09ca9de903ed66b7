namespace QOR.Replays;

/// <summary>
/// The speeds a record is watched at: 1× plays two entries a second, the others that many times as fast, and
/// "最快" one entry every frame.
/// </summary>
public static class ReplaySpeed
{
    public const float EntriesASecondAtOne = 2;

    /// <summary>The speeds in the order the speed key steps through them; 0 stands for "最快".</summary>
    public static readonly int[] All = [1, 2, 4, 8, 0];

    public static string Name(int speed) => speed == 0 ? "最快" : $"{speed}×";

    /// <summary>Entries due in a frame of <paramref name="seconds"/> with <paramref name="carry"/> seconds left from the last.</summary>
    public static int Due(int speed, float seconds, ref float carry)
    {
        if (speed == 0) return 1;
        carry += seconds * speed * EntriesASecondAtOne;
        var due = (int)carry;
        carry -= due;
        return due;
    }
}
