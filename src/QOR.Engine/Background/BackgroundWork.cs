using System.Collections.Concurrent;

namespace QOR.Engine;

/// <summary>
/// The world's work off the frame, such as file fetches. A task it hands out completes only at the start of a frame,
/// on the main thread, so game code that waits for one sees the result at a frame boundary, and a headless host can
/// make that a fixed count of frames. Wait for a task with <see cref="Wait.ForTask"/> and read its result in the
/// routine: an <c>await</c> continuation may be sent to the thread pool instead (under a synchronization context).
/// </summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentQueue<Action> _finished = new();
    private readonly Queue<Action> _queued = new();
    private int _unfinished;

    public BackgroundWork(BackgroundMode mode) => Mode = mode;

    public BackgroundMode Mode { get; }

    /// <summary>Work started and not yet finished into the world.</summary>
    public int Unfinished => Volatile.Read(ref _unfinished);

    /// <summary>Runs <paramref name="work"/> as the mode says; the task completes at the start of a later frame.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _unfinished);
        if (Mode == BackgroundMode.Threaded) Task.Run(() => Execute(work, done));
        else _queued.Enqueue(() => Execute(work, done));
        return done.Task;
    }

    /// <summary>Runs the work queued so far (stepped and synchronous modes); it is finished into the world at the next frame.</summary>
    public void RunQueued()
    {
        while (_queued.TryDequeue(out var work)) work();
    }

    /// <summary>At the start of a frame: completes the tasks of the work done since the last frame.</summary>
    internal void FinishIntoFrame()
    {
        if (Mode == BackgroundMode.Synchronous) RunQueued();
        while (_finished.TryDequeue(out var complete))
        {
            Interlocked.Decrement(ref _unfinished);
            complete();
        }
    }

    private void Execute<T>(Func<T> work, TaskCompletionSource<T> done)
    {
        try
        {
            var result = work();
            _finished.Enqueue(() => done.SetResult(result));
        }
        catch (Exception ex)
        {
            _finished.Enqueue(() => done.SetException(ex));
        }
    }
}
