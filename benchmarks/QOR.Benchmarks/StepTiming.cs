/*
 * Starts the game headless, times single calls in milliseconds and reduces a run's collected times
 * to median, p99 and slowest.
 */
using System.Diagnostics;
using QOR.Engine;

namespace QOR.Benchmarks;

/// <summary>What the step-by-step cost runs share: the game on its start screen, one call timed, and the figures printed.</summary>
internal static class StepTiming
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    public static HeadlessHost GameOnStartScreen()
    {
        var host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, Seed = 1 });
        GameSetup.RegisterComponents();
        host.Start(GameSetup.FirstScene);
        host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "Start", "the start scene");
        return host;
    }

    public static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static void Print(string what, double[] times)
    {
        // Sorts the caller's array in place, losing step order; an empty array throws below.
        Array.Sort(times);
        // No interpolation: of 5000 times, 0.99 takes index 4950; the cap keeps q = 1 in range.
        double At(double q) => times[Math.Min(times.Length - 1, (int)(q * times.Length))];
        Console.WriteLine($"{what}: median {At(0.5):F3} ms, p99 {At(0.99):F3} ms, slowest {times[^1]:F3} ms ({times.Length} steps)");
    }
}
