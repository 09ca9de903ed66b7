using System.Diagnostics;

namespace QOR.Measure;

/// <summary>One reading of a process: the wall clock, every thread's CPU time, and the frames it had drawn.</summary>
internal sealed record ThreadSample(TimeSpan At, Dictionary<int, (string Name, double CpuMs)> Threads, int Drawn)
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    public static ThreadSample Take(int pid, int drawn) => new(Clock.Elapsed, ProcFs.ThreadCpuMs(pid), drawn);

    /// <summary>What the process spent from <paramref name="from"/> to this reading.</summary>
    public PeriodCost Since(ThreadSample from, int pid)
    {
        double Spent(Func<int, string, bool> which) => Threads
            .Where(t => which(t.Key, t.Value.Name))
            .Sum(t => t.Value.CpuMs - (from.Threads.TryGetValue(t.Key, out var before) ? before.CpuMs : 0));
        return new PeriodCost(
            (At - from.At).TotalSeconds * 60,
            Drawn - from.Drawn,
            Spent((tid, _) => tid == pid),
            Spent((_, _) => true),
            Spent((_, name) => name.StartsWith("llvmpipe", StringComparison.Ordinal)));
    }
}

/// <summary>
/// A period's cost: its length in 1/60 s, the frames drawn in it, and the CPU ms of the main thread, of the whole
/// process and of the software rasterizer's threads.
/// </summary>
internal sealed record PeriodCost(double Sixtieths, int Drawn, double MainMs, double WholeMs, double RasterizerMs)
{
    public double MainPerSixtieth => MainMs / Sixtieths;

    public double WholePerSixtieth => WholeMs / Sixtieths;

    public double WholePerDrawn => Drawn == 0 ? double.NaN : WholeMs / Drawn;

    public double RasterizerShare => WholeMs == 0 ? 0 : RasterizerMs / WholeMs;

    public double DrawnPerSecond => Drawn / (Sixtieths / 60);
}
