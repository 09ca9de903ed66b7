namespace QOR.Engine;

/// <summary>Where a world's background work runs. Whatever the mode, its results reach the world at the start of a frame.</summary>
public enum BackgroundMode
{
    /// <summary>On thread-pool threads, finished into the world at the first frame after it is done (a windowed run).</summary>
    Threaded,

    /// <summary>On the main thread at the start of the next frame: work started in one frame is done in the next.</summary>
    Synchronous,

    /// <summary>Only when the host runs it (<see cref="BackgroundWork.RunQueued"/>), finished at the frame after that.</summary>
    Stepped,
}
