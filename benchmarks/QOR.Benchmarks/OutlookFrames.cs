using System.Diagnostics;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

namespace QOR.Benchmarks;

/// <summary>
/// The main thread's frames while the outlook searches on a thread of its own:
/// on the shipped level 1 the hero takes the key at (9, 2) and stands at (7, 5) with 70 strength, one step right and
/// back leave him 68, one short of a route, whose proof is the longest of the shipped tower's hard cases. Each
/// frame (update and draw list) is timed while the search runs and for as many frames after its answer; the
/// medians, p99s and slowest, the search's time, and the managed heap's largest size are printed.
/// </summary>
internal static class OutlookFrames
{
    private const string StartButton = "UIRoot(Clone)/Workstation/PanelStart(Clone)/Menu/StartButton";
    private const string Level = "UIRoot(Clone)/Workstation/PanelFight(Clone)";

    public static void Run()
    {
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, Seed = 1 });
        GameSetup.RegisterComponents();
        host.Start(GameSetup.FirstScene);
        host.RunUntil(() => host.FindNode(StartButton) != null, "the start screen");
        host.Click(StartButton);
        host.RunUntil(() => host.FindNode(Level) != null, "the level screen");
        host.StepFrames(120);
        Walk(host, 9, 2);
        Walk(host, 7, 5);
        FightContorl.Instance.ChangeHero(h => h with { Strength = 70 });
        Walk(host, 7, 6);
        Walk(host, 7, 5);
        var screen = WindowManager.Instance.Get<PanelFight>()!;
        var list = new DrawList();
        var (during, after) = (new List<double>(), new List<double>());
        long heap = 0;
        var search = Stopwatch.StartNew();
        for (var frames = 0; screen.Outlook == null || after.Count < during.Count; frames++)
        {
            var searching = screen.Outlook == null;
            if (!searching && search.IsRunning) search.Stop();
            var clock = Stopwatch.StartNew();
            host.Step(1f / 60f);
            host.World.Ui.BuildDrawList(list);
            (searching ? during : after).Add(clock.Elapsed.TotalMilliseconds);
            heap = Math.Max(heap, GC.GetGCMemoryInfo().HeapSizeBytes);
            // A frame a millisecond: the search has the rest of the machine, as it would beside a 60 Hz window.
            Thread.Sleep(1);
        }
        Console.WriteLine($"outlook: {screen.Outlook} after {search.ElapsedMilliseconds} ms, managed heap at most {heap / (1024 * 1024)} MiB");
        Print("frames while it searched", during);
        Print("frames after its answer", after);
    }

    private static void Walk(HeadlessHost host, int row, int column)
    {
        host.Click($"{Level}/Center/Middle/{(row - 1) * 11 + column - 1}/Button");
        host.RunUntil(() => !host.FindNode(Level + "/Mask")!.ActiveSelf, "the walk to end", 4000);
        host.StepFrames(30);
        if (FightContorl.Instance.State.Cell != (row - 1) * 11 + column - 1) throw new InvalidOperationException($"the hero did not reach ({row}, {column})");
    }

    private static void Print(string what, List<double> ms)
    {
        ms.Sort();
        Console.WriteLine($"{what}: {ms.Count}, median {ms[ms.Count / 2]:0.000} ms, p99 {ms[(int)(ms.Count * 0.99)]:0.000} ms, slowest {ms[^1]:0.000} ms");
    }
}
