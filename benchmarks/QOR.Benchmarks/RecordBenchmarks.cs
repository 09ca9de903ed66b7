using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using QOR.LevelCheck.Solving;
using QOR.Replays;

namespace QOR.Benchmarks;

/// <summary>
/// A run record checked as <c>--verify</c> checks it: the shipped tower's climb (the level checker's route as a
/// record) read from its bytes and replayed on the rules, every command, hash and the claimed end. Times are per
/// whole climb, with climbs a second beside them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(PerSecond))]
public class RecordBenchmarks
{
    private TowerText _tower = null!;
    private byte[] _record = [];

    [GlobalSetup]
    public void Setup()
    {
        _tower = TowerText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json")));
        var route = RouteFile.Read(Path.Combine(AppContext.BaseDirectory, "route.json"));
        _record = Encoding.UTF8.GetBytes(RecordText.Write(RecordReplay.Make(_tower, null, route.Commands())));
        if (VerifyClimb() is not { Holds: true, End.Level: 6 }) throw new InvalidOperationException("the climb's record does not verify at the top");
    }

    [Benchmark]
    public CheckResult VerifyClimb() => RecordFiles.Check(_record, _tower).Result;

    private sealed class PerSecond : ManualConfig
    {
        public PerSecond() => AddColumn(StatisticColumn.OperationsPerSecond);
    }
}
