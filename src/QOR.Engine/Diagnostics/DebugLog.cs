namespace QOR.Engine;

/// <summary>Where debug-log lines go.</summary>
public interface ILogSink
{
    void Write(string line);
}

/// <summary>The debug log of one world: one line per event, no levels, safe to write from any thread.</summary>
public sealed class DebugLog
{
    private readonly List<ILogSink> _sinks = new();
    private readonly Lock _lock = new();

    public void AddSink(ILogSink sink)
    {
        lock (_lock) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock) _sinks.Remove(sink);
    }

    public void Write(string line)
    {
        var flat = line.Contains('\n') ? line.Replace("\r", "").Replace("\n", "\\n") : line;
        lock (_lock)
            foreach (var sink in _sinks) WriteTo(sink, flat);
    }

    // A sink that cannot write (a closed console, a full disk) loses the line; the game never sees its failure.
    private static void WriteTo(ILogSink sink, string line)
    {
        try
        {
            sink.Write(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>One line naming where the exception was caught, its type and its message.</summary>
    public void Exception(string where, Exception ex) => Write($"{where}: {ex.GetType().Name}: {ex.Message}");
}

/// <summary>The current world's debug log, for game code.</summary>
public static class Debug
{
    public static void Log(string line) => World.Current.Log.Write(line);

    public static void Log(object? value) => World.Current.Log.Write(value?.ToString() ?? "Null");
}
