using System.Runtime.InteropServices;
using QOR.Data;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// The undo history of the current run: the state of play before each player action that changed the game, newest
/// last, with the play's preferences as they were (absent ones as null) and where in the tip log the action's lines
/// begin and end (the end −1 until the next action), so an undo can say what it took back. States share what they
/// do not change (the levels' layouts, untouched marks), so a long history stays small. A run is one opening of the
/// stores: when a new run opens them afresh, the history of the old one is dropped.
/// </summary>
public sealed class UndoHistory
{
    /// <summary>How many actions can be taken back; older ones are forgotten.</summary>
    public const int Capacity = 500;

    // What a state's own fields and a level's cells take in memory, for the history's size.
    private const int StateBytes = 96;
    private const int CellBytes = 12;

    private readonly List<Entry> entries = new();
    private UserData? heroStore;
    private CheckpointData? levelStore;

    public int Count => entries.Count;

    /// <summary>The state before an action that changed the game joins the history.</summary>
    public void Record(PlayState before, (string Key, int? Value)[] prefs, int logMark)
    {
        FollowRun();
        if (entries.Count > 0 && entries[^1].LogTo < 0) entries[^1] = entries[^1] with { LogTo = logMark };
        entries.Add(new Entry(before, prefs, logMark, -1));
        if (entries.Count > Capacity) entries.RemoveAt(0);
    }

    /// <summary>
    /// Takes off the newest state that differs from <paramref name="now"/> (entries that hold the same play go with
    /// it) and returns it; null when there is nothing to take back.
    /// </summary>
    public Entry? Pop(PlayState now)
    {
        FollowRun();
        while (entries.Count > 0 && entries[^1].State.SamePlay(now)) entries.RemoveAt(entries.Count - 1);
        if (entries.Count == 0) return null;
        var before = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        return before;
    }

    public void Clear() => entries.Clear();

    /// <summary>The states successive undos from <paramref name="now"/> would put back, the first undo's first.</summary>
    public List<PlayState> PutBackStates(PlayState now)
    {
        FollowRun();
        var landed = new List<PlayState>();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].State.SamePlay(now)) continue;
            now = entries[i].State;
            landed.Add(now);
        }
        return landed;
    }

    /// <summary>Bytes the history holds: each state, and each marks array and level layout counted once however many states share it.</summary>
    public long HeldBytes()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        long total = 0;
        foreach (var s in entries.SelectMany(e => new[] { e.State, e.State.LevelStart }))
        {
            if (seen.Add(s)) total += StateBytes;
            if (seen.Add(ImmutableCollectionsMarshal.AsArray(s.Marks)!)) total += 32L * s.Marks.Length;
            foreach (var layout in s.Layouts)
                if (seen.Add(layout)) total += CellBytes * LevelGrid.Cells;
        }
        return total;
    }

    /// <summary>One action's entry: the state before it, the play's preferences, and its lines' span in the tip log.</summary>
    public readonly record struct Entry(PlayState State, (string Key, int? Value)[] Prefs, int LogFrom, int LogTo);

    private void FollowRun()
    {
        var info = UserInfo.Instance;
        if (ReferenceEquals(heroStore, info.userData) && ReferenceEquals(levelStore, info.checkpointData)) return;
        heroStore = info.userData;
        levelStore = info.checkpointData;
        Clear();
    }
}
