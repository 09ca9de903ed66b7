using System.Text;

namespace QOR.Engine;

/// <summary>
/// Appends the log to a file, keeping the previous run's file under a second name so that a crash report
/// survives the next start. A line that cannot be written (a full disk) is dropped, never thrown into the game;
/// the first line written after that says how many were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly FileStream _stream;
    private readonly Lock _lock = new();
    private int _dropped;
    private string? _dropReason;

    /// <summary>Opens the file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be created.</summary>
    public FileLogSink(string path, string previousPath)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (File.Exists(path)) File.Move(path, previousPath, overwrite: true);
        // A link still at the name (one whose target is gone) is removed, never written through.
        if (new FileInfo(path).LinkTarget != null) File.Delete(path);
        // Unbuffered: a failed write leaves nothing behind to be retried (or thrown again) by a later flush.
        _stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    public const string FileName = "qor.log";
    public const string PreviousFileName = "qor-prev.log";

    public string Path { get; }

    /// <summary>Lines lost to failed writes since the last line that was written.</summary>
    public int Dropped
    {
        get
        {
            lock (_lock) return _dropped;
        }
    }

    /// <summary>The log of this run in "qor.log" of <paramref name="folder"/>, the previous run's kept as "qor-prev.log".</summary>
    public static FileLogSink OpenIn(string folder) => new(System.IO.Path.Combine(folder, FileName), System.IO.Path.Combine(folder, PreviousFileName));

    public void Write(string line)
    {
        lock (_lock)
        {
            if (_dropped > 0 && !TryAppend($"{FileName}: {_dropped} line(s) dropped, the file could not be written ({_dropReason})"))
            {
                _dropped++;
                return;
            }
            _dropped = 0;
            if (!TryAppend(line)) _dropped = 1;
        }
    }

    /// <summary>Writes <paramref name="line"/> at once; throws when it cannot, for a start-up that must know.</summary>
    public void WriteOrThrow(string line)
    {
        lock (_lock) Append(line);
    }

    private bool TryAppend(string line)
    {
        try
        {
            Append(line);
            return true;
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            _dropReason = ex.Message;
            return false;
        }
    }

    private void Append(string line)
    {
        WriteFaults.BeforeWrite(Path);
        _stream.Write(Utf8.GetBytes(line + Environment.NewLine));
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                _stream.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }
}
