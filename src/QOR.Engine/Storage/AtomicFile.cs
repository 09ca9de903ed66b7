namespace QOR.Engine;

/// <summary>
/// Replaces whole files so that a crash at any moment leaves either the old or the new content: the new bytes go
/// to a temporary file in the same folder, are flushed to the disk, and the temporary file is renamed over the old
/// one, which is kept as "&lt;name&gt;.bak"; the rename is durable once the folder is synced (<see cref="FolderSyncs"/>).
/// Each temporary file is new: created under a fresh name with exclusive create, which never opens an existing file
/// or follows a link planted at that name.
/// </summary>
internal static class AtomicFile
{
    private const int CreateAttempts = 4;

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(path)!;
        string? temp = null;
        try
        {
            Directory.CreateDirectory(folder);
            temp = WriteTemporary(path, content);
            if (File.Exists(path)) File.Replace(temp, path, path + ".bak", ignoreMetadataErrors: true);
            else File.Move(temp, path);
            temp = null;
            FolderSyncs.After(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (temp != null) TryDelete(temp);
            if (ex is IOException) throw;
            throw new IOException($"Cannot write \"{Path.GetFileName(path)}\": {ex.Message}", ex);
        }
    }

    // A name taken by something else (a planted link, another run's file) is left alone and a fresh one tried.
    private static string WriteTemporary(string path, ReadOnlySpan<byte> content)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temp = TemporaryFiles.NameFor(path);
            FileStream stream;
            try
            {
                WriteFaults.BeforeCreate(temp);
                // Written in one piece, so the stream needs no buffer of its own.
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (attempt < CreateAttempts && IsTaken(temp))
            {
                continue;
            }
            try
            {
                using (stream) WriteFlushed(stream, path, content);
                return temp;
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
    }

    private static bool IsTaken(string path)
    {
        var entry = new FileInfo(path);
        return entry.Exists || entry.LinkTarget != null;
    }

    private static void WriteFlushed(FileStream stream, string target, ReadOnlySpan<byte> content)
    {
        WriteFaults.BeforeWrite(target);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
