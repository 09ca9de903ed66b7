using System.Text.Json;
using QOR.Data;

namespace QOR.Benchmarks;

/// <summary>Search grids as the level controller builds them: a blocked border ring, open (0) where the hero may walk.</summary>
internal static class Grids
{
    /// <summary>An open square of <paramref name="side"/> playable cells; the target at its centre walled in when asked.</summary>
    public static int[,] Open(int side, bool wallInCentre)
    {
        var grid = new int[side + 2, side + 2];
        for (var r = 0; r < side + 2; r++)
            for (var c = 0; c < side + 2; c++)
                grid[r, c] = r == 0 || c == 0 || r == side + 1 || c == side + 1 ? 1 : 0;
        if (wallInCentre)
        {
            var m = side / 2 + 1;
            grid[m - 1, m] = grid[m + 1, m] = grid[m, m - 1] = grid[m, m + 1] = 1;
        }
        return grid;
    }

    /// <summary>Each shipped level's grid (floor open, everything else blocked) and its hero's start, (row, column) from 1.</summary>
    public static List<(int[,] Grid, int Row, int Column)> ShippedLevels()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var levels = document.RootElement.GetProperty("checkpointInfo").Deserialize<CheckpointList>(StoreJson.Options)!;
        return levels.data.Select(level =>
        {
            var grid = Open(11, false);
            for (var i = 0; i < 121; i++) grid[i / 11 + 1, i % 11 + 1] = level.gridInfo[i].type == CellType.Floor ? 0 : 1;
            var start = level.startIndex;
            return (grid, start / 11 + 1, start % 11 + 1);
        }).ToList();
    }
}
