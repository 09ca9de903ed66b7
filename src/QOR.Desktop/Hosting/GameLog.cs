using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>The run's debug-log sinks: qor.log in the writable folder (the last run's kept as qor-prev.log), and the console with --verbose.</summary>
internal sealed class GameLog(FileLogSink file, ConsoleLogSink? console) : IDisposable
{
    public static GameLog Open(string dataFolder, bool verbose) =>
        new(FileLogSink.OpenIn(dataFolder), verbose ? new ConsoleLogSink() : null);

    public void AttachTo(DebugLog log)
    {
        log.AddSink(file);
        if (console != null) log.AddSink(console);
    }

    public void Dispose() => file.Dispose();
}
