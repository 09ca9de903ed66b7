using System.Diagnostics;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;
using QOR.Solving;

namespace QOR.LevelCheck.Reporting;

/// <summary>How long the game's outlook takes to answer: from every level's arrival on the solved route (each has
/// a route), and from states with no route (every state of the careless player's climb, each arrival with its strength
/// cut to a few points, and each arrival one strength short of a route), with the memory the process held at its peak.</summary>
public static class OutlookTimes
{
    private const int CutStrength = 8;

    public static void Write(TextWriter w, Tower tower, Route route)
    {
        var arrivals = Arrivals(tower, route);
        var cut = arrivals.Select(s => s with { Hero = s.Hero with { Strength = Math.Min(s.Hero.Strength, CutStrength) } });
        var careless = NaiveStates(tower);
        w.WriteLine("Outlook answer times:");
        Line(w, "arrivals (route expected)", tower.Rules, arrivals);
        Line(w, $"arrivals with strength cut to {CutStrength}", tower.Rules, [.. cut]);
        Line(w, "every state of the careless player's climb", tower.Rules, careless);
        Line(w, "arrivals with one strength less than the least that climbs", tower.Rules, [.. arrivals.Select(s => JustShort(tower.Rules, s))]);
        w.WriteLine($"  peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
    }

    private static void Line(TextWriter w, string what, TowerRules rules, List<PlayState> states)
    {
        var times = new List<double>();
        var answers = new List<string>();
        long mostBytes = 0;
        foreach (var s in states)
        {
            var watch = new SearchWatch();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            var goal = ClimbOutlook.Search(rules, s, watch).Goal;
            times.Add(clock.Elapsed.TotalMilliseconds);
            mostBytes = Math.Max(mostBytes, GC.GetAllocatedBytesForCurrentThread() - bytes);
            answers.Add($"L{s.Level}:{(goal != null ? "route" : "none")} {clock.Elapsed.TotalMilliseconds:0} ms {watch.States} states");
        }
        times.Sort();
        w.WriteLine($"  {what}: median {times[times.Count / 2]:0} ms, worst {times[^1]:0} ms, at most {mostBytes / (1024 * 1024)} MB allocated by one answer");
        w.WriteLine($"    {string.Join(" · ", answers)}");
    }

    // The hardest proofs: the hero one strength short of the least with which a route exists (strength only helps).
    private static PlayState JustShort(TowerRules rules, PlayState s)
    {
        int lo = 0, hi = s.Hero.Strength;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (ClimbOutlook.Search(rules, s with { Hero = s.Hero with { Strength = mid } }).Goal != null) hi = mid;
            else lo = mid + 1;
        }
        return s with { Hero = s.Hero with { Strength = Math.Max(lo - 1, 0) } };
    }

    private static List<PlayState> Arrivals(Tower tower, Route route)
    {
        var state = tower.Start();
        var arrivals = new List<PlayState> { state };
        foreach (var command in route.Commands())
        {
            var level = state.Level;
            state = PlayRules.Apply(tower.Rules, state, command).State;
            if (state.Level != level) arrivals.Add(state);
        }
        return arrivals;
    }

    private static List<PlayState> NaiveStates(Tower tower)
    {
        var states = new List<PlayState> { tower.Start() };
        for (int taps = NaivePolicy.Run(tower).Taps, i = 0; i < taps; i++)
            states.Add(PlayRules.Apply(tower.Rules, states[^1], new TapCell(NaivePolicy.Nearest(tower.Rules, states[^1]))).State);
        return states;
    }
}
