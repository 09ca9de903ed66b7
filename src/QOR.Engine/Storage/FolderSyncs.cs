using System.Runtime.InteropServices;

namespace QOR.Engine;

/// <summary>
/// Makes a replaced file's new name durable: the folder that holds the entry is synced to the disk. Files written
/// together (<see cref="DataFolders.WriteTogether"/>) sync each of their folders once, when the last of them is
/// written, instead of once a file: a step that saves the hero and the level pays one folder sync, not two.
/// </summary>
internal static class FolderSyncs
{
    [ThreadStatic] private static List<string>? t_waiting;
    [ThreadStatic] private static int t_open;

    /// <summary>Until the matching <see cref="End"/>, folder syncs on this thread wait; scopes may nest.</summary>
    public static void Begin()
    {
        if (t_open++ == 0) (t_waiting ??= new List<string>(2)).Clear();
    }

    public static void End()
    {
        // A scope ended twice (a copied or default scope) must not leave later syncs waiting for good.
        if (t_open == 0 || --t_open > 0) return;
        foreach (var folder in t_waiting!) Sync(folder);
        t_waiting.Clear();
    }

    /// <summary>Syncs <paramref name="folder"/> now, or when the writes it belongs to have all been made.</summary>
    public static void After(string folder)
    {
        if (t_open == 0) Sync(folder);
        else if (!t_waiting!.Contains(folder)) t_waiting.Add(folder);
    }

    // Windows offers no folder handle to sync.
    private static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = Native.open(folder, 0);
        if (fd < 0) return;
        Native.fsync(fd);
        Native.close(fd);
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport("libc")]
        internal static extern int close(int fd);
    }
}
