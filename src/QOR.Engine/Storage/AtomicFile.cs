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
        MoveOver(WriteTemporary(path, content, flush: true), path, keepBackup: true);
        FolderSyncs.After(Path.GetDirectoryName(path)!);
    }

    /// <summary>
    /// Replaces the file as <see cref="Replace"/> does, but leaves its bytes and its folder to be synced later: for a
    /// write set's files, whose bytes its journal already holds on the disk.
    /// </summary>
    public static void ReplaceUnflushed(string path, ReadOnlySpan<byte> content) =>
        MoveOver(WriteTemporary(path, content, flush: false), path, keepBackup: true);

    /// <summary>Writes the new bytes to a fresh temporary file beside <paramref name="path"/>, creating the folder on demand; returns its name.</summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> content, bool flush)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return CreateTemporary(path, content, flush);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            throw AsIOException(ex, path);
        }
    }

    /// <summary>Renames <paramref name="temp"/> over <paramref name="path"/>, keeping the old file as "&lt;name&gt;.bak" when asked.</summary>
    public static void MoveOver(string temp, string path, bool keepBackup)
    {
        try
        {
            // A link at the name is never kept as the backup: the rename would make the backup that link.
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            if (keepBackup && File.Exists(path)) File.Replace(temp, path, path + ".bak", ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: !keepBackup);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            TryDelete(temp);
            throw AsIOException(ex, path);
        }
    }

    private static bool IsFileError(Exception ex) => ex is IOException or UnauthorizedAccessException or NotSupportedException;

    private static IOException AsIOException(Exception ex, string path) =>
        ex as IOException ?? new IOException($"Cannot write \"{Path.GetFileName(path)}\": {ex.Message}", ex);

    // A name taken by something else (a planted link, another run's file) is left alone and a fresh one tried.
    private static string CreateTemporary(string path, ReadOnlySpan<byte> content, bool flush)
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
                using (stream) Write(stream, path, content, flush);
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

    private static void Write(FileStream stream, string target, ReadOnlySpan<byte> content, bool flush)
    {
        WriteFaults.BeforeWrite(target);
        stream.Write(content);
        if (flush) stream.Flush(flushToDisk: true);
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
