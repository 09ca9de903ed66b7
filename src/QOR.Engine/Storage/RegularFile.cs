namespace QOR.Engine;

/// <summary>
/// Reads a file of the data folder only when it is a regular file: the entry is looked at without following a link
/// or opening it, since opening a pipe waits for a writer for good and a link would read (and, renamed to a backup,
/// keep) a file outside the folder. Pipes, sockets and devices report no length, so an entry of no length is never
/// opened; an empty regular file has nothing to read either.
/// </summary>
internal static class RegularFile
{
    /// <summary>Far beyond any save the game writes; a larger file is not read into memory.</summary>
    public const long MaxLength = 16 * 1024 * 1024;

    public static FileReading Read(string path) => Read(path, MaxLength, removeLink: true);

    /// <summary>As <see cref="Read(string)"/>, up to <paramref name="maxLength"/> bytes; a link the player put there may be left in place.</summary>
    public static FileReading Read(string path, long maxLength, bool removeLink)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
            return removeLink ? Remove(path, target) : new(EntryKind.Link, Problem: $"is a link to {target}; not followed");
        if (Directory.Exists(path)) return new(EntryKind.Folder, Problem: "is a folder, not a file");
        if (!entry.Exists) return FileReading.Missing;
        if (entry.Length == 0) return new(EntryKind.Unusable, Problem: "is empty or not a regular file: a pipe, a socket or a device");
        if (entry.Length > maxLength) return new(EntryKind.Unusable, Problem: $"holds {entry.Length} bytes, more than {(maxLength == MaxLength ? "any save" : $"the {maxLength} allowed")}");
        return new(EntryKind.File, File.ReadAllBytes(path));
    }

    // File.Delete unlinks the link itself; what it points to is never touched.
    private static FileReading Remove(string path, string target)
    {
        try
        {
            File.Delete(path);
            return new(EntryKind.Link, Problem: $"is a link to {target}; not followed, removed");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new(EntryKind.Link, Problem: $"is a link to {target}; not followed, and it cannot be removed: {ex.Message}");
        }
    }
}
