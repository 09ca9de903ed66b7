namespace QOR.Engine;

/// <summary>Echoes the log to standard output (the host's --verbose).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string line) => Console.WriteLine(line);
}
