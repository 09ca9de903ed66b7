using System.Diagnostics;
using QOR.Data;
using QOR.Engine;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Benchmarks;

/// <summary>
/// What the run's record adds to a step's save: steps that change a cell (the hero's cell and the changed level as
/// one set, as <see cref="StepCosts"/> times them) alternately without and with the record's command added and its
/// file staged in the same set, each timed one by one; the median and p99 of each, and the record's size per
/// 1 000 commands once the steps are done.
/// </summary>
internal static class RecordCosts
{
    public static void Run(int steps)
    {
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, Seed = 1 });
        GameSetup.RegisterComponents();
        host.Start(GameSetup.FirstScene);
        host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "Start", "the start scene");
        var level = UserInfo.Instance.GetOneCheckpointByID(1);
        var state = PlayState.Read(UserInfo.Instance.GetCurrentUser(), UserInfo.Instance.checkpointData!.checkpointList.data, 1, 0);
        var recorder = RunRecorder.Current;
        recorder.Follow(state);
        var (plain, recorded) = (new double[steps], new double[steps]);
        for (var i = -200; i < steps; i++)
        {
            var plainTime = Time(() => Step(level, i, null));
            host.World.Folders.WaitForSyncs();
            var recordedTime = Time(() => Step(level, i, () =>
            {
                recorder.Add(new TapCell(LevelGrid.Index(11, 6 - (i & 1))), state with { Cell = LevelGrid.Index(11, 6 - (i & 1)) });
                recorder.Stage();
            }));
            host.World.Folders.WaitForSyncs();
            if (i >= 0) (plain[i], recorded[i]) = (plainTime, recordedTime);
        }
        Print("step with both saves as one set", plain);
        Print("the same step with its record's command added and the record in the set", recorded);
        var bytes = new FileInfo(host.World.Folders.PathOf(recorder.FileName!)).Length;
        var commands = recorder.Record!.CommandCount;
        Console.WriteLine($"record: {bytes} bytes for {commands} commands, {bytes * 1000.0 / commands:F0} bytes per 1 000 commands");
    }

    private static void Step(Checkpoint level, int i, Action? record)
    {
        using var saves = PlaySet.Begin();
        record?.Invoke();
        UserInfo.Instance.UpdateUserPoint(11, 6 - (i & 1));
        level.gridInfo[0].hideID = i & 1;
        UserInfo.Instance.UpdateCheckpoint(1, level);
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Print(string what, double[] times)
    {
        Array.Sort(times);
        double At(double q) => times[Math.Min(times.Length - 1, (int)(q * times.Length))];
        Console.WriteLine($"{what}: median {At(0.5):F3} ms, p99 {At(0.99):F3} ms, slowest {times[^1]:F3} ms ({times.Length} steps)");
    }
}
