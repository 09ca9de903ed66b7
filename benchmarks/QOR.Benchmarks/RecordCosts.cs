using QOR.Data;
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
        using var host = StepTiming.GameOnStartScreen();
        var level = UserInfo.Instance.GetOneCheckpointByID(1);
        var state = PlayState.Read(UserInfo.Instance.GetCurrentUser(), UserInfo.Instance.checkpointData!.checkpointList.data, 1, 0);
        var recorder = RunRecorder.Current;
        recorder.Follow(state);
        var (plain, recorded) = (new double[steps], new double[steps]);
        for (var i = -200; i < steps; i++)
        {
            var plainTime = StepTiming.Time(() => Step(level, i, null));
            host.World.Folders.WaitForSyncs();
            var recordedTime = StepTiming.Time(() => Step(level, i, () =>
            {
                recorder.Add(new TapCell(LevelGrid.Index(11, 6 - (i & 1))), state with { Cell = LevelGrid.Index(11, 6 - (i & 1)) });
                recorder.Stage();
            }));
            host.World.Folders.WaitForSyncs();
            if (i >= 0) (plain[i], recorded[i]) = (plainTime, recordedTime);
        }
        StepTiming.Print("step with both saves as one set", plain);
        StepTiming.Print("the same step with its record's command added and the record in the set", recorded);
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
}
