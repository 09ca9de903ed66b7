using System.Globalization;
using System.Text;

namespace QOR.Engine;

/// <summary>
/// The read-only data folder (shipped files) and the writable data folder (saves, preferences, log). File names are
/// relative to their folder; a rooted name or one that climbs out with ".." is refused.
/// </summary>
public sealed partial class DataFolders
{
    private readonly BackgroundWork _background;
    private readonly FileOverlay _overlay;
    private readonly WriteSetJournal _sets;

    /// <summary>The folders; <paramref name="overlay"/> stands in for documents of the read-only folder.</summary>
    public DataFolders(string readOnlyFolder, string writableFolder, BackgroundWork background, FileOverlay? overlay = null)
    {
        ReadOnlyFolder = readOnlyFolder;
        WritableFolder = writableFolder;
        _background = background;
        _overlay = overlay ?? FileOverlay.None;
        _sets = WriteSetJournal.For(writableFolder);
    }

    public string ReadOnlyFolder { get; }

    public string WritableFolder { get; }

    /// <summary>
    /// Reads a text file of the read-only folder as the world's background work: the task completes at the start of a
    /// later frame and carries the text or an error text.
    /// </summary>
    public Task<FetchResult> FetchReadOnlyAsync(string relativePath) => _background.Run(() => ReadReadOnly(relativePath));

    /// <summary>Reads a text file of the read-only folder now; the result carries the text or an error text.</summary>
    public FetchResult ReadReadOnly(string relativePath)
    {
        var path = SafePath.Resolve(ReadOnlyFolder, relativePath);
        if (path == null) return FetchResult.Failure($"Invalid path \"{relativePath}\".");
        try
        {
            return FetchResult.Success(_overlay.ReadAllText(path));
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return FetchResult.Failure($"File not found: \"{relativePath}\".");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return FetchResult.Failure($"Cannot read \"{relativePath}\": {ex.Message}");
        }
    }

    /// <summary>Whether a file of that name exists in the writable folder; false for a refused name.</summary>
    public bool Exists(string fileName) => SafePath.Resolve(WritableFolder, fileName) is { } path && File.Exists(path);

    /// <summary>
    /// Reads a file of the writable folder when it is a regular file there; anything else is reported, not opened: a
    /// link is removed (the link itself, never what it points to), a folder left, a pipe, socket, device or empty file
    /// named unusable. Every read of the writable folder goes through here.
    /// </summary>
    public FileReading Read(string fileName) => RegularFile.Read(SafePath.Require(WritableFolder, fileName));

    /// <summary>The whole file of the writable folder as bytes, read as <see cref="Read"/> reads it.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at that name.</exception>
    /// <exception cref="IOException">Something other than a regular file with bytes in it is.</exception>
    public byte[] ReadBytes(string fileName)
    {
        var reading = Read(fileName);
        return reading.Kind switch
        {
            EntryKind.File => reading.Bytes!,
            EntryKind.Missing => throw new FileNotFoundException($"\"{fileName}\" is missing.", PathOf(fileName)),
            _ => throw new IOException($"\"{fileName}\" {reading.Problem}."),
        };
    }

    /// <summary>The whole file of the writable folder as text, read as <see cref="ReadBytes"/> reads it; a UTF-8 byte-order mark is skipped.</summary>
    public string ReadText(string fileName)
    {
        var bytes = ReadBytes(fileName);
        var preamble = Encoding.UTF8.Preamble;
        return bytes.AsSpan().StartsWith(preamble) ? Encoding.UTF8.GetString(bytes, preamble.Length, bytes.Length - preamble.Length) : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Replaces a file of the writable folder atomically, keeping the replaced file as "&lt;name&gt;.bak" and creating
    /// the folder on demand. On failure it throws <see cref="IOException"/> and the old file stays whole. A file of
    /// a write set still completing is written once that set is complete (<see cref="WriteSet"/>).
    /// </summary>
    public void WriteBytes(string fileName, ReadOnlySpan<byte> content)
    {
        var path = SafePath.Require(WritableFolder, fileName);
        _sets.BeforeLoneWrite(path);
        AtomicFile.Replace(path, content);
    }

    /// <summary>
    /// Until the result is disposed, files replaced on this thread (<see cref="WriteBytes"/>, <see cref="WriteText"/>)
    /// sync their folder once, at the end, rather than once each: for saves that belong together. Each file is still
    /// replaced atomically as it is written; their names are durable once the folder's sync, asked for when the scope
    /// ends, has been made (<see cref="FolderSyncs"/>).
    /// </summary>
    public WritingTogether WriteTogether()
    {
        FolderSyncs.Begin();
        return new WritingTogether();
    }

    /// <summary>
    /// Returns once every folder sync asked for so far has been made: they run off the writing thread, a moment after
    /// each save (the process's exit waits for them too).
    /// </summary>
    public void WaitForSyncs() => FolderSyncs.WaitForPending();

    /// <summary>Ends <see cref="WriteTogether"/>: the folders written to are synced, off this thread.</summary>
    public readonly struct WritingTogether : IDisposable
    {
        public void Dispose() => FolderSyncs.End();
    }

    /// <summary>Writes text as UTF-8, with a byte-order mark when asked, through <see cref="WriteBytes"/>.</summary>
    public void WriteText(string fileName, string text, bool byteOrderMark = false)
    {
        var encoding = new UTF8Encoding(byteOrderMark);
        var preamble = encoding.GetPreamble();
        var bytes = new byte[preamble.Length + encoding.GetByteCount(text)];
        preamble.CopyTo(bytes, 0);
        encoding.GetBytes(text, 0, text.Length, bytes, preamble.Length);
        WriteBytes(fileName, bytes);
    }

    /// <summary>
    /// Moves a file that does not parse out of the way as "&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssZ&gt;" and returns
    /// that name, so the player's data is kept for rescue while the store starts afresh.
    /// </summary>
    public string MoveAside(string fileName) => MoveAsidePath(SafePath.Require(WritableFolder, fileName));

    internal static string MoveAsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return Path.GetFileName(target);
    }

    /// <summary>Deletes the temporary files that interrupted writes of earlier runs left in the writable folder; returns how many.</summary>
    public int RemoveStaleTemporaryFiles() => TemporaryFiles.RemoveStale(WritableFolder);

    /// <summary>The full path of a file of the writable folder.</summary>
    public string PathOf(string fileName) => SafePath.Require(WritableFolder, fileName);
}
