using BenchmarkDotNet.Attributes;
using QOR.Data;
using QOR.Engine;

namespace QOR.Benchmarks;

/// <summary>
/// What a step that changes a cell writes: the hero's new cell ("UserInfo.json") and the changed level
/// ("CheckpointInfo.json") as one set (the journal flushed to the disk, both files replaced), in a temporary data folder.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Q3Column]
[MaxColumn]
public class StepSaveBenchmarks
{
    private HeadlessHost? _host;
    private Checkpoint? _level;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { AssetsFolder = AppContext.BaseDirectory, Seed = 1 });
        GameSetup.RegisterComponents();
        _host.Start(GameSetup.FirstScene);
        _host.RunUntil(() => _host.World.Scenes.ActiveScene.Name == "Start", "the start scene");
        _level = UserInfo.Instance.GetOneCheckpointByID(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void StepWithBothSaves()
    {
        _step++;
        // One set, as the game's step writes them.
        using var saves = PlaySet.Begin();
        UserInfo.Instance.UpdateUserPoint(11, 6 - (_step & 1));
        _level!.gridInfo[0].hideID = _step & 1;
        UserInfo.Instance.UpdateCheckpoint(1, _level);
    }
}
