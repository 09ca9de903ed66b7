using BenchmarkDotNet.Attributes;
using QOR.Game.Tests.Level;
using QOR.Tool;

namespace QOR.Benchmarks;

/// <summary>
/// One path search at its worst, the shipped finder against the first version (<see cref="ReferenceAStar"/>): an
/// open grid with the target walled in, so that every cell is searched, on a level (11 × 11) and on synthetic
/// large grids.
/// </summary>
[MemoryDiagnoser]
public class PathSearchBenchmarks
{
    private readonly AStar _finder = new();
    private int[,] _walledIn = new int[0, 0];

    [Params(11, 31, 101)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _walledIn = Grids.Open(Side, wallInCentre: true);
    }

    [Benchmark]
    public ANode? WalledIn() => _finder.Execute(_walledIn, 1, 1, Side / 2 + 1, Side / 2 + 1, 0, false);

    [Benchmark(Baseline = true)]
    public ReferenceAStar.Node? WalledInReference() => new ReferenceAStar().Execute(_walledIn, 1, 1, Side / 2 + 1, Side / 2 + 1, 0, false);
}
