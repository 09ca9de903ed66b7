namespace QOR.Engine;

/// <summary>
/// The write sets of one writable folder: several files of it (or of folders under it) replaced as one, so that after a crash at any moment, and
/// the recovery of the next start, the folder holds all of their new contents or all of the old. A set first puts
/// its journal in place ("qor.journal", every file's name and bytes, <see cref="JournalFormat"/>), flushed
/// to the disk before its rename: that rename is the commit point. Each file is then replaced as
/// <see cref="AtomicFile"/> replaces it, but without waiting for the disk, which the journal already holds its
/// bytes on: a set costs its writer one flush. Off the writing thread the files are synced and the journal removed
/// (<see cref="Complete"/>). That the journal's rename reaches the disk no later than the files' renames is left to
/// the file system, as ext4, XFS and btrfs commit their metadata in order; one that does not would need a folder
/// sync between them, a second wait for the disk. One instance per folder in the process, shared by every <see cref="DataFolders"/> over it, so that a second world
/// on the folder (a restart in tests) sees the first one's sets still completing.
/// </summary>
internal sealed partial class WriteSetJournal
{
    public const string FileName = "qor.journal";

    private static readonly Dictionary<string, WriteSetJournal> ByFolder = new(StringComparer.Ordinal);

    // One set, or one completion from the journal on the disk, at a time.
    private readonly Lock _writer = new();

    // Guards the fields below and every rename or removal of the journal; writers wait on it for completions.
    private readonly object _gate = new();

    // Generations: the journal this process last put in place (its files in _names), the last set whose files were
    // all replaced (_replacedNames), and the last set whose files are durable and whose journal is removed or replaced.
    private long _written;
    private long _replaced;
    private long _finished;
    private readonly List<string> _names = new(4);
    private readonly List<string> _replacedNames = new(4);

    // The journal _written waits for no completion off this thread: its set, or that completion, failed.
    private bool _stalled;

    // A completion is queued or running; it goes on while newer sets finish replacing, so one is queued at a time.
    private bool _queued;

    // The set being written, and the journal's bytes: the writer's own, kept from set to set.
    private readonly List<string> _targets = new(4);
    private byte[] _buffer = [];

    private WriteSetJournal(string folder)
    {
        Folder = folder;
        JournalPath = Path.Combine(folder, FileName);
    }

    public string Folder { get; }

    /// <summary>The folder whose folders a set may also write in, one deep: "towers/&lt;id&gt;/" holds a tower's saves.</summary>
    public const string NestedFolder = "towers";

    public string JournalPath { get; }

    // A journal of this process that may still be needed to complete its set.
    private bool IsLive => _written > _finished;

    public static WriteSetJournal For(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        lock (ByFolder)
        {
            if (!ByFolder.TryGetValue(full, out var sets)) ByFolder[full] = sets = new WriteSetJournal(full);
            return sets;
        }
    }

    /// <summary>Writes the set; see <see cref="DataFolders.WriteSet"/>.</summary>
    public void Write(ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        lock (_writer)
        {
            ResolveTargets(files);
            SettleLiveJournal();
            var generation = PutJournal(files);
            ReplaceFiles(files);
            QueueCompletion(generation);
        }
    }

    /// <summary>
    /// Called before <paramref name="path"/> is replaced on its own: a live set naming it is completed first, so that
    /// completing that set after a crash can never undo this newer write.
    /// </summary>
    public void BeforeLoneWrite(string path)
    {
        lock (_gate)
        {
            while (IsLive && !_stalled && _names.Contains(path)) Monitor.Wait(_gate);
            if (!IsLive || !_names.Contains(path)) return;
        }
        Recover();
    }

    private void ResolveTargets(ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        if (files.IsEmpty) throw new ArgumentException("A write set needs at least one file.", nameof(files));
        _targets.Clear();
        foreach (var (name, _) in files)
        {
            var path = TargetPath(name) ?? throw new ArgumentException(
                $"\"{name}\" cannot be written in a set: its files are files of the writable folder itself, other than \"{FileName}\", of a folder right under it, or of a folder {NestedFolder}/<id>/, each reached without a link.", nameof(files));
            if (_targets.Contains(path)) throw new ArgumentException($"\"{name}\" is named twice in one write set.", nameof(files));
            _targets.Add(path);
        }
    }

    // The full path of a file a set may write: a file of the folder itself other than the journal, of a folder right
    // under it (a kind of file kept apart, such as run records) or of a folder "towers/<id>/" under it (a tower's
    // saves), none of them reached through a link, which could lead out of the folder; else null.
    private string? TargetPath(string name)
    {
        var path = SafePath.Resolve(Folder, name);
        if (path == null || path == JournalPath) return null;
        var folder = Path.GetDirectoryName(path)!;
        return folder == Folder || IsKeptApart(folder) || IsTowerFolder(folder) ? path : null;
    }

    private bool IsKeptApart(string folder) => Path.GetDirectoryName(folder) == Folder && !IsLink(folder);

    private bool IsTowerFolder(string folder)
    {
        var towers = Path.GetDirectoryName(folder);
        return towers == Path.Combine(Folder, NestedFolder) && !IsLink(towers) && !IsLink(folder);
    }

    private static bool IsLink(string folder) => new DirectoryInfo(folder).LinkTarget != null;

    // The new journal replaces a live one, so it must name every file the live one does; else that set is completed first.
    private void SettleLiveJournal()
    {
        lock (_gate)
        {
            while (IsLive && !_stalled && !CoveredBy(_targets)) Monitor.Wait(_gate);
            if (!IsLive || CoveredBy(_targets)) return;
        }
        Recover();
    }

    private bool CoveredBy(List<string> targets)
    {
        foreach (var name in _names)
            if (!targets.Contains(name)) return false;
        return true;
    }

    private long PutJournal(ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        var size = JournalFormat.SizeOf(files);
        if (_buffer.Length < size) _buffer = new byte[size + size / 4];
        var journal = _buffer.AsSpan(0, size);
        JournalFormat.Write(journal, files);
        var temp = AtomicFile.WriteTemporary(JournalPath, journal, flush: true);
        lock (_gate)
        {
            AtomicFile.MoveOver(temp, JournalPath, keepBackup: false);
            _names.Clear();
            _names.AddRange(_targets);
            _stalled = false;
            return ++_written;
        }
    }

    private void ReplaceFiles(ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files)
    {
        try
        {
            for (var i = 0; i < files.Length; i++) AtomicFile.ReplaceUnflushed(_targets[i], files[i].Content.Span);
        }
        catch (IOException)
        {
            // The journal stays, for the next start or the next write of one of its files to complete.
            lock (_gate) _stalled = true;
            FolderSyncs.After(Folder);
            throw;
        }
    }

    private void QueueCompletion(long generation)
    {
        lock (_gate)
        {
            _replaced = generation;
            _replacedNames.Clear();
            _replacedNames.AddRange(_targets);
            if (_queued) return;
            _queued = true;
        }
        FolderSyncs.Complete(this);
    }
}
