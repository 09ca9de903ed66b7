using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>The run's debug-log sinks: qor.log in the writable folder (the last run's kept as qor-prev.log), and the console with --verbose.</summary>
internal sealed class GameLog(FileLogSink file, ConsoleLogSink? console) : IDisposable
{
    /// <summary>
    /// Opens the log and writes its first line at once, so that a data folder that cannot be written (a full disk,
    /// no permission) stops the start with an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static GameLog Open(string dataFolder, bool verbose)
    {
        var file = FileLogSink.OpenIn(dataFolder);
        try
        {
            file.WriteOrThrow($"QOR.Desktop: started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC");
        }
        catch
        {
            file.Dispose();
            throw;
        }
        return new GameLog(file, verbose ? new ConsoleLogSink() : null);
    }

    public void AttachTo(DebugLog log)
    {
        log.AddSink(file);
        if (console != null) log.AddSink(console);
    }

    public void Dispose() => file.Dispose();
}
