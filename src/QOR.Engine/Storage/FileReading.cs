namespace QOR.Engine;

/// <summary>What stands at a name of the writable folder, as <see cref="DataFolders.Read"/> found it.</summary>
public enum EntryKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file, whose bytes were read.</summary>
    File,

    /// <summary>A folder, left where it is.</summary>
    Folder,

    /// <summary>A symbolic link, removed without being followed.</summary>
    Link,

    /// <summary>Something that holds no bytes to read (an empty file, a pipe, a socket, a device) or far too many.</summary>
    Unusable,
}

/// <summary>The outcome of reading a file of the writable folder: its bytes, or what stood there instead, in words for the log.</summary>
public sealed record FileReading(EntryKind Kind, byte[]? Bytes = null, string? Problem = null)
{
    public static readonly FileReading Missing = new(EntryKind.Missing);
}
