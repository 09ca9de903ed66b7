using System.Diagnostics;
using System.Runtime.InteropServices;
using QOR.Desktop.Devices;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Sleeps out a frame that presents nothing, so an idle window does not spin a core: until the game is next due (at
/// least the rest of its 1/60 s, at most <see cref="LongestWait"/>), woken at once by input: the wait is on SDL's
/// event queue, and leaves the event there for MonoGame to read. What a drawn frame changed has been seen by the
/// frame after it, which ran at once; where SDL cannot be asked, the frame sleeps out its 1/60 s.
/// </summary>
internal sealed class IdlePacer
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    // MonoGame feeds streamed music on the main thread's update, half a second a block with a second or more queued,
    // and a window the system lost is presented again only when a frame runs; so the host never sleeps long.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.25);

    private readonly Stopwatch _sinceFrameStart = Stopwatch.StartNew();
    private readonly WaitEventTimeout? _waitForEvent = Load();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WaitEventTimeout(nint sdlEvent, int milliseconds);

    public void FrameStarted() => _sinceFrameStart.Restart();

    /// <summary>Sleeps out a frame that presented nothing; <paramref name="secondsUntilDue"/> is the game's own figure.</summary>
    public void SleepOutFrame(double secondsUntilDue)
    {
        var until = _waitForEvent == null
            ? Frame
            : TimeSpan.FromSeconds(Math.Clamp(secondsUntilDue, Frame.TotalSeconds, LongestWait.TotalSeconds));
        var left = until - _sinceFrameStart.Elapsed;
        if (left <= TimeSpan.Zero) return;
        if (_waitForEvent != null) _waitForEvent(0, (int)Math.Ceiling(left.TotalMilliseconds));
        else Thread.Sleep(left);
    }

    private static WaitEventTimeout? Load() =>
        SdlLibrary.TryGetExport("SDL_WaitEventTimeout", out var function)
            ? Marshal.GetDelegateForFunctionPointer<WaitEventTimeout>(function)
            : null;
}
