using System.Diagnostics;
using System.Runtime.InteropServices;
using QOR.Desktop.Devices;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Sleeps out a frame that presents nothing, so an idle window does not spin a core: the rest of its 1/60 s, or,
/// once two frames running have changed nothing, until the game is next due (at most <see cref="LongestWait"/>),
/// woken at once by input: the wait is on SDL's event queue, and leaves the event there for MonoGame to read.
/// </summary>
internal sealed class IdlePacer
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    // MonoGame feeds streamed music on the main thread's update, half a second a block with a second or more queued,
    // and a window the system lost is presented again only when a frame runs; so the host never sleeps long.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.25);

    private readonly Stopwatch _sinceFrameStart = Stopwatch.StartNew();
    private readonly WaitEventTimeout? _waitForEvent = Load();
    private bool _lastFrameKept;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WaitEventTimeout(nint sdlEvent, int milliseconds);

    public void FrameStarted() => _sinceFrameStart.Restart();

    /// <summary>Counts a frame that presented something: the next one waits no longer than 1/60 s.</summary>
    public void FrameDrawn() => _lastFrameKept = false;

    /// <summary>Sleeps out a frame that presented nothing; <paramref name="secondsUntilDue"/> is the game's own figure.</summary>
    public void SleepOutFrame(double secondsUntilDue)
    {
        var mayWaitLonger = _lastFrameKept && _waitForEvent != null;
        _lastFrameKept = true;
        var until = mayWaitLonger ? TimeSpan.FromSeconds(Math.Clamp(secondsUntilDue, Frame.TotalSeconds, LongestWait.TotalSeconds)) : Frame;
        var left = until - _sinceFrameStart.Elapsed;
        if (left <= TimeSpan.Zero) return;
        if (mayWaitLonger) _waitForEvent!(0, (int)Math.Ceiling(left.TotalMilliseconds));
        else Thread.Sleep(left);
    }

    private static WaitEventTimeout? Load() =>
        SdlLibrary.TryGetExport("SDL_WaitEventTimeout", out var function)
            ? Marshal.GetDelegateForFunctionPointer<WaitEventTimeout>(function)
            : null;
}
