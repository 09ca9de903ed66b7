namespace QOR.Engine;

public sealed partial class DataFolders
{
    /// <summary>
    /// Replaces several files of the writable folder as one: after a crash or a power cut at any moment, once the next
    /// start has run <see cref="RecoverWriteSet"/>, the folder holds all of their new contents or all of the old.
    /// Each file is replaced as <see cref="WriteBytes"/> replaces it, the old one kept as "&lt;name&gt;.bak", for one
    /// wait for the disk on this thread; the files are synced off it a moment later. The names are distinct files of
    /// the writable folder itself (an <see cref="ArgumentException"/> names any other). On failure it throws
    /// <see cref="IOException"/>: each file is whole, some may hold their new content already, and the set is
    /// completed at the next start, or before one of its files is written again.
    /// </summary>
    public void WriteSet(params ReadOnlySpan<(string FileName, ReadOnlyMemory<byte> Content)> files) => _sets.Write(files);

    /// <summary>
    /// Completes the write set a crash or a failure left unfinished in the writable folder, from its journal, or moves
    /// a damaged journal aside; returns one line for the log saying what was done, or null when no set was left.
    /// It does not throw for want of space or access: the line says so and the journal stays for the next start.
    /// </summary>
    public string? RecoverWriteSet()
    {
        try
        {
            return _sets.Recover();
        }
        catch (IOException ex)
        {
            return $"Cannot complete the interrupted write set of {WriteSetJournal.FileName}: {ex.Message}; it is kept for the next start.";
        }
    }
}
