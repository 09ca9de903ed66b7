using System.Text;

namespace QOR.Engine;

/// <summary>
/// Appends the log to a file, keeping the previous run's file under a second name so that a crash report
/// survives the next start.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path, string previousPath)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        if (File.Exists(path)) File.Move(path, previousPath, overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public const string FileName = "qor.log";
    public const string PreviousFileName = "qor-prev.log";

    /// <summary>The log of this run in "qor.log" of <paramref name="folder"/>, the previous run's kept as "qor-prev.log".</summary>
    public static FileLogSink OpenIn(string folder) => new(System.IO.Path.Combine(folder, FileName), System.IO.Path.Combine(folder, PreviousFileName));

    public void Write(string line)
    {
        lock (_writer) _writer.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_writer) _writer.Dispose();
    }
}
