namespace QOR.Solving;

/// <summary>A climb search seen from outside: the states it has kept so far and the level it is on, both readable
/// from another thread, and the token that stops it (the search then throws <see cref="OperationCanceledException"/>).</summary>
public sealed class SearchWatch(CancellationToken token = default)
{
    // How many states go by between two looks at the token: often enough to stop within a millisecond.
    private const int CheckEvery = 1024;

    private long states;
    private int level;

    public long States => Volatile.Read(ref states);

    /// <summary>The level being searched, 1 up; 0 before the search starts.</summary>
    public int Level => Volatile.Read(ref level);

    internal CancellationToken Token => token;

    internal void OnLevel(int searched) => Volatile.Write(ref level, searched);

    internal void Counted()
    {
        var now = Interlocked.Increment(ref states);
        if (now % CheckEvery == 0) token.ThrowIfCancellationRequested();
    }
}
