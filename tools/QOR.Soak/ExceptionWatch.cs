using QOR.Engine;

namespace QOR.Soak;

/// <summary>A log sink that keeps only the lines the engine writes for exceptions it caught, until they are taken.</summary>
internal sealed class ExceptionWatch : ILogSink
{
    private readonly List<string> _lines = new();
    private readonly Lock _lock = new();

    public void Write(string line)
    {
        if (!Invariants.IsExceptionLine(line)) return;
        lock (_lock) _lines.Add(line);
    }

    /// <summary>The exception lines written since the last call; empty (and without allocating) when there were none.</summary>
    public IReadOnlyList<string> Take()
    {
        lock (_lock)
        {
            if (_lines.Count == 0) return [];
            var taken = _lines.ToArray();
            _lines.Clear();
            return taken;
        }
    }
}
