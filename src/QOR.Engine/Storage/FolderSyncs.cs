namespace QOR.Engine;

/// <summary>
/// Makes a replaced file's new name durable: the folder that holds the entry is synced to the disk. Files written
/// together (<see cref="DataFolders.WriteTogether"/>) sync each of their folders once, when the last of them is
/// written, instead of once a file: a step that saves the hero and the level pays one folder sync, not two.
/// The sync itself runs on the thread pool, so a save waits for the disk once (its file's flush) rather than twice:
/// each file is whole on the disk before its rename, which is what keeps a crash from leaving half a file, and the
/// folder is synced a moment after the writer has gone on. The same drain completes write sets
/// (<see cref="WriteSetJournal"/>). Work still pending when the process exits is waited for.
/// </summary>
internal static class FolderSyncs
{
    [ThreadStatic] private static List<string>? t_waiting;
    [ThreadStatic] private static int t_open;

    private static readonly object Gate = new();
    private static readonly List<string> Queued = new(2);
    private static readonly List<WriteSetJournal> QueuedSets = new(1);
    private static bool s_draining;

    static FolderSyncs() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForPending();

    /// <summary>Raised on the syncing thread once a folder has been synced.</summary>
    internal static event Action<string>? Synced;

    /// <summary>Until the matching <see cref="End"/>, folder syncs on this thread wait; scopes may nest.</summary>
    public static void Begin()
    {
        if (t_open++ == 0) (t_waiting ??= new List<string>(2)).Clear();
    }

    public static void End()
    {
        // A scope ended twice (a copied or default scope) must not leave later syncs waiting for good.
        if (t_open == 0 || --t_open > 0) return;
        foreach (var folder in t_waiting!) Queue(folder);
        t_waiting.Clear();
    }

    /// <summary>Syncs <paramref name="folder"/> soon, or once the writes it belongs to have all been made.</summary>
    public static void After(string folder)
    {
        if (t_open == 0) Queue(folder);
        else if (!t_waiting!.Contains(folder)) t_waiting.Add(folder);
    }

    /// <summary>Completes the write set <paramref name="sets"/> has just replaced the files of, off this thread.</summary>
    public static void Complete(WriteSetJournal sets)
    {
        lock (Gate)
        {
            QueuedSets.Add(sets);
            if (!StartDraining()) return;
        }
        ThreadPool.UnsafeQueueUserWorkItem(Drainer.Instance, preferLocal: false);
    }

    /// <summary>Returns once every folder sync and write set completion asked for so far has been made.</summary>
    public static void WaitForPending()
    {
        lock (Gate)
            while (s_draining) Monitor.Wait(Gate);
    }

    // Windows offers no folder handle to sync. A folder already queued is not queued twice: its sync has not begun,
    // so it covers this rename too.
    private static void Queue(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        lock (Gate)
        {
            if (!Queued.Contains(folder)) Queued.Add(folder);
            if (!StartDraining()) return;
        }
        ThreadPool.UnsafeQueueUserWorkItem(Drainer.Instance, preferLocal: false);
    }

    // True when no drain runs, which the caller then starts; called under the gate.
    private static bool StartDraining()
    {
        if (s_draining) return false;
        s_draining = true;
        return true;
    }

    // One work item for every drain, so that a save allocates nothing for it.
    private sealed class Drainer : IThreadPoolWorkItem
    {
        public static readonly Drainer Instance = new();

        public void Execute() => Drain();
    }

    private static void Drain()
    {
        while (true)
        {
            string? folder = null;
            WriteSetJournal? sets = null;
            lock (Gate)
            {
                if (QueuedSets.Count > 0)
                {
                    sets = QueuedSets[0];
                    QueuedSets.RemoveAt(0);
                }
                else if (Queued.Count > 0)
                {
                    folder = Queued[0];
                    Queued.RemoveAt(0);
                }
                else
                {
                    s_draining = false;
                    Monitor.PulseAll(Gate);
                    return;
                }
            }
            if (sets != null) sets.Complete();
            else Sync(folder!);
        }
    }

    /// <summary>Syncs <paramref name="folder"/> now, on this thread; false when it cannot be synced.</summary>
    public static bool Sync(string folder)
    {
        var synced = DiskSync.Flush(folder);
        Synced?.Invoke(folder);
        return synced;
    }
}
