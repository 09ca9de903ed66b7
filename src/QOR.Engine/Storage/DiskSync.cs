using System.Runtime.InteropServices;
using System.Text;

namespace QOR.Engine;

/// <summary>
/// Flushes a file or a folder to the disk through the C library: .NET opens no folder to sync it, and syncing a file
/// this way costs no stream object. Names are kept as the C library takes them, so that the same few data files
/// are converted once rather than at every save.
/// </summary>
internal static class DiskSync
{
    private const int MaxKeptNames = 64;
    private static readonly Dictionary<string, byte[]> Names = new(StringComparer.Ordinal);

    /// <summary>Flushes what the system holds of the file or folder at <paramref name="path"/>; false when it cannot.</summary>
    public static bool Flush(string path) => OperatingSystem.IsWindows() ? FlushOnWindows(path) : Flush(NativeName(path));

    private static bool Flush(byte[] nativeName)
    {
        var fd = Native.open(nativeName, 0);
        if (fd < 0) return false;
        var synced = Native.fsync(fd) == 0;
        Native.close(fd);
        return synced;
    }

    // Windows offers no folder handle to sync, so a folder counts as synced; a file is flushed through a stream
    // opened for writing, which FlushFileBuffers needs.
    private static bool FlushOnWindows(string path)
    {
        if (Directory.Exists(path)) return true;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static byte[] NativeName(string path)
    {
        lock (Names)
        {
            if (Names.TryGetValue(path, out var name)) return name;
            if (Names.Count == MaxKeptNames) Names.Clear();
            return Names[path] = Encoding.UTF8.GetBytes(path + '\0');
        }
    }

    private static class Native
    {
        [DllImport("libc")]
        internal static extern int open(byte[] path, int flags);

        [DllImport("libc")]
        internal static extern int fsync(int fd);

        [DllImport("libc")]
        internal static extern int close(int fd);
    }
}
