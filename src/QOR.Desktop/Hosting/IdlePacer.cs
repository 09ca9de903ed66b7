using System.Diagnostics;

namespace QOR.Desktop.Hosting;

/// <summary>Sleeps out the rest of a 1/60 s frame that presents nothing, so an idle window does not spin a core.</summary>
internal sealed class IdlePacer
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);
    private readonly Stopwatch _sinceFrameStart = Stopwatch.StartNew();

    public void FrameStarted() => _sinceFrameStart.Restart();

    public void SleepOutFrame()
    {
        var left = Frame - _sinceFrameStart.Elapsed;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }
}
