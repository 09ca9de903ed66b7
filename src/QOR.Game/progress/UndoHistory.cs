using QOR.Data;

namespace QOR.Manager;

/// <summary>
/// The undo history of the current run: the state before each player action that changed the game, newest last,
/// each with the state at the hero's arrival on the level it was taken on (what the level retry goes back to). A run
/// is one opening of the stores: when a new run opens them afresh, the history of the old one is dropped.
/// </summary>
public sealed class UndoHistory
{
    /// <summary>How many actions can be taken back; older ones are forgotten.</summary>
    public const int Capacity = 500;

    private readonly List<(PlaySnapshot Before, PlaySnapshot Arrival)> entries = new();
    private PlaySnapshot? arrival;
    private UserData? heroStore;
    private CheckpointData? levelStore;

    public int Count => entries.Count;

    /// <summary>The state at the hero's arrival on the level he is on, once an action has been recorded there.</summary>
    public PlaySnapshot? Arrival => arrival;

    /// <summary>
    /// The boundary before an action: <paramref name="now"/> joins the history, unless it equals the newest entry
    /// (the action before changed nothing). The first action on a level marks the arrival there.
    /// </summary>
    public void Record(PlaySnapshot now)
    {
        FollowRun();
        if (arrival == null || Level(arrival) != Level(now)) arrival = now;
        if (entries.Count > 0 && entries[^1].Before.SameAs(now)) return;
        entries.Add((now, arrival));
        if (entries.Count > Capacity) entries.RemoveAt(0);
    }

    /// <summary>
    /// Takes off the newest state that differs from <paramref name="now"/> (entries of actions that changed nothing
    /// go with it) and returns it, its arrival becoming current; null when there is nothing to take back.
    /// </summary>
    public PlaySnapshot? Pop(PlaySnapshot now)
    {
        FollowRun();
        while (entries.Count > 0 && entries[^1].Before.SameAs(now)) entries.RemoveAt(entries.Count - 1);
        if (entries.Count == 0) return null;
        var (before, itsArrival) = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        arrival = itsArrival;
        return before;
    }

    public void Clear()
    {
        entries.Clear();
        arrival = null;
    }

    /// <summary>Bytes the history holds, each level's bytes counted once however many entries share them.</summary>
    public long HeldBytes()
    {
        var seen = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        long total = 0;
        foreach (var (before, itsArrival) in entries)
            foreach (var bytes in before.Levels.Append(before.Hero).Concat(itsArrival.Levels).Append(itsArrival.Hero))
                if (seen.Add(bytes)) total += bytes.Length;
        return total;
    }

    private void FollowRun()
    {
        var info = UserInfo.Instance;
        if (ReferenceEquals(heroStore, info.userData) && ReferenceEquals(levelStore, info.checkpointData)) return;
        heroStore = info.userData;
        levelStore = info.checkpointData;
        Clear();
    }

    private static int Level(PlaySnapshot s) => s.Pref("CurrentCheckpoint", 1);
}
