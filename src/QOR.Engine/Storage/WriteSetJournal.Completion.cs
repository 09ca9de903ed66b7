namespace QOR.Engine;

internal sealed partial class WriteSetJournal
{
    // The completion's copy of the files it syncs, kept from set to set.
    private readonly List<string> _syncing = new(4);

    /// <summary>
    /// Runs on the drain of <see cref="FolderSyncs"/>: makes the files of the last set replaced durable and removes
    /// its journal, and goes on while newer sets have finished replacing meanwhile. A failure leaves the journal for
    /// <see cref="Recover"/>.
    /// </summary>
    internal void Complete()
    {
        while (true)
        {
            long generation;
            lock (_gate)
            {
                generation = _replaced;
                _syncing.Clear();
                _syncing.AddRange(_replacedNames);
            }
            var done = MakeDurable(_syncing, generation);
            lock (_gate)
            {
                if (done) _finished = Math.Max(_finished, generation);
                else if (_written == generation) _stalled = true;
                Monitor.PulseAll(_gate);
                if (_replaced == generation)
                {
                    _queued = false;
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Completes the set of the journal on the disk, if there is one: each file whose bytes differ from the journal's
    /// is replaced from it, all of them are made durable, and the journal is removed; a damaged journal is moved
    /// aside. Returns one line for the log, or null when there was no journal. A set of this process still
    /// completing off its thread is waited for instead.
    /// </summary>
    /// <exception cref="IOException">A file cannot be read, replaced or synced; the journal stays.</exception>
    public string? Recover()
    {
        lock (_writer)
        {
            lock (_gate)
                while (IsLive && !_stalled) Monitor.Wait(_gate);
            try
            {
                return RecoverFromDisk();
            }
            catch (UnauthorizedAccessException ex)
            {
                throw new IOException(ex.Message, ex);
            }
        }
    }

    private string? RecoverFromDisk()
    {
        var journal = RegularFile.Read(JournalPath);
        if (journal.Kind is EntryKind.Missing or EntryKind.Folder or EntryKind.Link)
        {
            Settle(_written);
            return journal.Kind == EntryKind.Link ? $"{FileName} {journal.Problem}; no file was changed." : null;
        }
        var problem = journal.Problem;
        if (journal.Bytes is not { } bytes || Parse(bytes, out problem) is not { } files)
        {
            var aside = DataFolders.MoveAsidePath(JournalPath);
            Settle(_written);
            return $"{FileName} is damaged ({problem}), moved aside as {aside}; no file was changed.";
        }
        return CompleteFrom(files);
    }

    // The journal's files by full path; null, with the reason, for a damaged journal.
    private List<(string Path, ReadOnlyMemory<byte> Content)>? Parse(byte[] journal, out string problem)
    {
        problem = "";
        var files = new List<(string Path, ReadOnlyMemory<byte> Content)>();
        try
        {
            foreach (var (name, content) in JournalFormat.Read(journal))
            {
                var path = TargetPath(name) ?? throw new InvalidDataException($"it names \"{name}\", which no set writes");
                if (files.Exists(f => f.Path == path)) throw new InvalidDataException($"it names \"{name}\" twice");
                files.Add((path, content));
            }
            return files;
        }
        catch (InvalidDataException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    private string CompleteFrom(List<(string Path, ReadOnlyMemory<byte> Content)> files)
    {
        var generation = Adopt(files);
        var rewritten = new List<string>();
        foreach (var (path, content) in files)
        {
            if (Holds(path, content.Span)) continue;
            AtomicFile.ReplaceUnflushed(path, content.Span);
            rewritten.Add(Path.GetFileName(path));
        }
        if (!MakeDurable(files.ConvertAll(f => f.Path), generation))
            throw new IOException($"The files of {FileName} could not be synced to the disk.");
        Settle(generation);
        return rewritten.Count == 0
            ? $"{FileName} of an interrupted write set found; its files were all written already."
            : $"Completed an interrupted write set from {FileName}: {string.Join(", ", rewritten)}.";
    }

    // The journal on the disk becomes this process's live one, stalled until completed, so that should its
    // completion fail, later writes of its files try again first.
    private long Adopt(List<(string Path, ReadOnlyMemory<byte> Content)> files)
    {
        lock (_gate)
        {
            if (!IsLive) _written++;
            _names.Clear();
            foreach (var (path, _) in files) _names.Add(path);
            _stalled = true;
            return _written;
        }
    }

    private void Settle(long generation)
    {
        lock (_gate)
        {
            _finished = Math.Max(_finished, generation);
            _stalled = false;
            Monitor.PulseAll(_gate);
        }
    }

    private static bool Holds(string path, ReadOnlySpan<byte> content) =>
        RegularFile.Read(path).Bytes is { } bytes && bytes.AsSpan().SequenceEqual(content);

    // The folder first, so that the journal's name is on the disk before any file of its set is synced; then the
    // files and the folders under it they are in; then the journal goes, unless a newer set has replaced it; then the folder again, so that the removal
    // is durable before a later write of one of the files, which completing this set again would undo.
    private bool MakeDurable(List<string> files, long generation)
    {
        if (!FolderSyncs.Sync(Folder)) return false;
        // A file in a folder under the writable folder (a tower's saves) has its name in that folder.
        foreach (var folder in files.Select(f => Path.GetDirectoryName(f)!).Distinct())
            if (folder != Folder && !FolderSyncs.Sync(folder)) return false;
        foreach (var file in files)
            if (!DiskSync.Flush(file)) return false;
        // A file in a folder under this one is renamed in that folder: its name is durable once that folder is synced.
        foreach (var folder in files.Select(Path.GetDirectoryName).Distinct())
            if (folder != Folder && !FolderSyncs.Sync(folder!)) return false;
        lock (_gate)
            if (_written == generation && !TryDeleteJournal()) return false;
        return FolderSyncs.Sync(Folder);
    }

    private bool TryDeleteJournal()
    {
        try
        {
            File.Delete(JournalPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
