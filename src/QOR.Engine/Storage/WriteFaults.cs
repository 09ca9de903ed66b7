namespace QOR.Engine;

/// <summary>
/// Faults injected under the engine's file writes (saves, preferences, the log), for tests that must see a full disk
/// or a planted link without mounting a file system. Each fault applies to one file or the files under one folder
/// only, so a run elsewhere in the process is untouched. With no fault set every call here does nothing.
/// </summary>
public static class WriteFaults
{
    private static readonly Lock Gate = new();
    private static readonly List<Fault> Faults = new();

    /// <summary>"No space left on device", as the system reports a full disk.</summary>
    public static IOException NoSpace() => new("No space left on device", ENOSPC);

    public const int ENOSPC = 28;

    /// <summary>Every write to <paramref name="path"/> (a file, or a folder's files) fails with <paramref name="error"/> until the result is disposed.</summary>
    public static IDisposable FailWrites(string path, IOException error) => Add(new Fault(Full(path), error, null, Once: false));

    /// <summary>The next write to <paramref name="path"/> (a file, or a folder's files) fails with <paramref name="error"/>.</summary>
    public static void FailNextWrite(string path, IOException error) => Add(new Fault(Full(path), error, null, Once: true));

    /// <summary>
    /// The next temporary file created under <paramref name="folder"/> finds a symbolic link to <paramref name="target"/>
    /// already at its name, as if another program had planted it there a moment before.
    /// </summary>
    public static void LinkNextTemporaryFile(string folder, string target) => Add(new Fault(Full(folder), null, target, Once: true));

    /// <summary>Throws the write fault set for <paramref name="path"/>, if any.</summary>
    internal static void BeforeWrite(string path)
    {
        if (Take(path, f => f.Error != null) is { Error: { } error }) throw error;
    }

    /// <summary>Plants the link set for a temporary file about to be created at <paramref name="path"/>, if any.</summary>
    internal static void BeforeCreate(string path)
    {
        if (Take(path, f => f.LinkTarget != null) is { LinkTarget: { } target }) File.CreateSymbolicLink(path, target);
    }

    private static IDisposable Add(Fault fault)
    {
        lock (Gate) Faults.Add(fault);
        return new Removal(fault);
    }

    private static Fault? Take(string path, Func<Fault, bool> kind)
    {
        lock (Gate)
        {
            if (Faults.Count == 0) return null;
            var full = Path.GetFullPath(path);
            var fault = Faults.FirstOrDefault(f => kind(f) && Covers(f.Path, full));
            if (fault is { Once: true }) Faults.Remove(fault);
            return fault;
        }
    }

    private static string Full(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    private static bool Covers(string faultPath, string path) =>
        path == faultPath || path.StartsWith(faultPath + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private sealed record Fault(string Path, IOException? Error, string? LinkTarget, bool Once);

    private sealed class Removal(Fault fault) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Faults.Remove(fault);
        }
    }
}
