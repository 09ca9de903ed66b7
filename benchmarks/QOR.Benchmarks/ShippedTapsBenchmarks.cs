using BenchmarkDotNet.Attributes;
using QOR.Game.Tests.Level;
using QOR.Tool;

namespace QOR.Benchmarks;

/// <summary>
/// Every cell of every shipped level tapped from the hero's start, the target opened as the level controller opens
/// it, and the route listed: the shipped finder against the first version.
/// </summary>
[MemoryDiagnoser]
public class ShippedTapsBenchmarks
{
    private readonly AStar _finder = new();
    private List<(int[,] Grid, int Row, int Column)> _levels = [];

    [GlobalSetup]
    public void Setup() => _levels = Grids.ShippedLevels();

    [Benchmark]
    public int Shipped() => Taps((grid, sx, sy, tx, ty) => _finder.GetPath(_finder.Execute(grid, sx, sy, tx, ty, 0, false)).Count);

    [Benchmark(Baseline = true)]
    public int Reference() => Taps((grid, sx, sy, tx, ty) => ReferenceAStar.GetPath(new ReferenceAStar().Execute(grid, sx, sy, tx, ty, 0, false)).Count);

    private int Taps(Func<int[,], int, int, int, int, int> search)
    {
        var steps = 0;
        foreach (var (grid, row, column) in _levels)
            for (var r = 1; r <= 11; r++)
                for (var c = 1; c <= 11; c++)
                {
                    var entry = grid[r, c];
                    grid[r, c] = 0;
                    steps += search(grid, column, row, c, r);
                    grid[r, c] = entry;
                }
        return steps;
    }
}
