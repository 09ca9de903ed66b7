using QOR.Tool;

namespace QOR.Game.Tests.Level;

/// <summary>
/// The shipped path finder against <see cref="ReferenceAStar"/> on many seeded random grids: same route or same
/// absence of one, for open and crowded grids, walled-in and blocked targets, other open values, diagonal steps, and
/// grids that grow and shrink between searches of the one finder.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public class AStarEquivalenceTests
{
    [Theory]
    [InlineData(1, 3, 13, false)]
    [InlineData(2, 3, 13, true)]
    [InlineData(3, 14, 40, false)]
    [InlineData(4, 3, 40, true)]
    public void Routes_match_the_reference_on_random_grids(int seed, int minSide, int maxSide, bool allowDiagonal)
    {
        var random = new Random(seed);
        var finder = new AStar();
        for (var search = 0; search < 1500; search++)
        {
            var (grid, open) = RandomGrid(random, random.Next(minSide, maxSide + 1), random.Next(minSide, maxSide + 1));
            var (sx, sy) = RandomInside(random, grid);
            var (tx, ty) = RandomInside(random, grid);
            if (search % 5 == 0) WallIn(grid, tx, ty, open);
            var expected = new ReferenceAStar().Execute(grid, sx, sy, tx, ty, open, allowDiagonal);
            var actual = finder.Execute(grid, sx, sy, tx, ty, open, allowDiagonal);
            var label = $"seed {seed}, search {search}: ({sx},{sy}) to ({tx},{ty})";
            Assert.True((expected == null) == (actual == null), label);
            Assert.True(Same(ReferenceAStar.GetPath(expected), finder.GetPath(actual)), label);
            if (actual != null) Assert.Equal((expected!.gn, expected.fn), (actual.gn, actual.fn));
        }
    }

    [Fact]
    public void A_search_allocates_nothing_once_warm()
    {
        var (grid, open) = OpenGrid(31);
        WallIn(grid, 15, 15, open);
        var finder = new AStar();
        finder.Execute(grid, 1, 1, 15, 15, open, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var none = finder.Execute(grid, 1, 1, 15, 15, open, false);
        var found = finder.Execute(grid, 1, 1, 29, 29, open, false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(none);
        Assert.NotNull(found);
        Assert.Equal(0, allocated);
    }

    private static bool Same(List<Point> a, List<Point> b) => a.SequenceEqual(b);

    // A blocked border ring around random cells; the open value is not always 0.
    private static (int[,] grid, int open) RandomGrid(Random random, int rows, int columns)
    {
        var open = random.Next(3) == 0 ? 7 : 0;
        var blockedShare = random.NextDouble() * 0.5;
        var grid = new int[rows, columns];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var border = r == 0 || c == 0 || r == rows - 1 || c == columns - 1;
                grid[r, c] = border || random.NextDouble() < blockedShare ? open + 1 : open;
            }
        return (grid, open);
    }

    private static (int[,] grid, int open) OpenGrid(int side)
    {
        var grid = new int[side, side];
        for (var r = 0; r < side; r++)
            for (var c = 0; c < side; c++)
                grid[r, c] = r == 0 || c == 0 || r == side - 1 || c == side - 1 ? 1 : 0;
        return (grid, 0);
    }

    // (x, y) = (column, row), off the border ring; the cell may be open or blocked.
    private static (int x, int y) RandomInside(Random random, int[,] grid) =>
        (random.Next(1, Math.Max(2, grid.GetLength(1) - 1)), random.Next(1, Math.Max(2, grid.GetLength(0) - 1)));

    // Opens the target and blocks its four neighbours, keeping the border ring whole.
    private static void WallIn(int[,] grid, int x, int y, int open)
    {
        grid[y, x] = open;
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            grid[y + dy, x + dx] = open + 1;
    }
}
