/*
 * Pins the exact routes of AStar.Instance, tie-breaks included, so a change in search order shows
 * even when the length stays the same. Open or a hand-drawn picture gives the level, Parse turns
 * it into a 13 × 13 grid with start and target, Execute searches it, and GetPath and Show turn the
 * found node into text. Points from Parse and in the expected text are (row, column), whereas
 * Execute takes the column before the row, hence the y, x order in each call.
 */
using QOR.Tool;

namespace QOR.Game.Tests.Level;

/// <summary>Routes of the path finder on 11 × 11 levels drawn as ASCII art: '.' open, '#' blocked, 'S' start, 'T' target.</summary>
public class AStarTests
{
    /// <summary>
    /// Each entry holds a label for the failure message, the expected steps and the picture. The
    /// start is left out of the steps and the target is the last one, so (5,5) to (5,8) lists three
    /// cells.
    /// </summary>
    public static TheoryData<string, string, string[]> Routes => new()
    {
        { "(5,5)->(4,6)", "(5,6) (4,6)", Open(s: (5, 5), t: (4, 6)) },
        { "(5,5)->(3,7)", "(5,6) (4,6) (3,6) (3,7)", Open(s: (5, 5), t: (3, 7)) },
        { "(5,5)->(5,8)", "(5,6) (5,7) (5,8)", Open(s: (5, 5), t: (5, 8)) },
        // The open set's slot reuse: an insertion-ordered set would go (1,2) (1,3) (2,3) (3,3).
        { "(1,1)->(3,3)", "(2,1) (3,1) (3,2) (3,3)", Open(s: (1, 1), t: (3, 3)) },
        {
            "(5,5)->(5,7) round a block", "(4,5) (4,6) (4,7) (5,7)",
            [
                "...........",
                "...........",
                "...........",
                "...........",
                "....S#T....",
                "...........",
                "...........",
                "...........",
                "...........",
                "...........",
                "...........",
            ]
        },
        {
            "a winding corridor", "(1,2) (1,3) (2,3) (3,3) (3,2) (3,1) (4,1)",
            [
                "S..########",
                "##.########",
                "...########",
                "T##########",
                "###########",
                "###########",
                "###########",
                "###########",
                "###########",
                "###########",
                "###########",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Finds_the_route_the_game_has_always_taken(string label, string expected, string[] level)
    {
        var (grid, start, target) = Parse(level);
        var node = AStar.Instance.Execute(grid, start.y, start.x, target.y, target.x, 0, false);
        Assert.True(node != null, label);
        Assert.Equal(expected, Show(AStar.Instance.GetPath(node)));
    }

    [Fact]
    public void A_walled_in_target_has_no_route_and_no_path()
    {
        // The target at (5,7) has walls at (4,7), (6,7), (5,6) and (5,8). Only its diagonal
        // neighbours are open, and the search runs without diagonal steps.
        var (grid, start, target) = Parse(
        [
            "S..........",
            "...........",
            "...........",
            "......#....",
            ".....#T#...",
            "......#....",
            "...........",
            "...........",
            "...........",
            "...........",
            "...........",
        ]);
        var node = AStar.Instance.Execute(grid, start.y, start.x, target.y, target.x, 0, false);
        Assert.Null(node);
        Assert.Empty(AStar.Instance.GetPath(node));
    }

    [Fact]
    public void The_start_as_target_is_found_at_once_with_an_empty_path()
    {
        // Open writes 'S' over 'T' when both share a cell, so Parse finds no target and its
        // default is discarded; the start is passed twice instead.
        var (grid, start, _) = Parse(Open(s: (7, 3), t: (7, 3)));
        var node = AStar.Instance.Execute(grid, start.y, start.x, start.y, start.x, 0, false);
        Assert.NotNull(node);
        Assert.Empty(AStar.Instance.GetPath(node));
    }

    [Fact]
    public void Diagonal_steps_are_taken_only_when_allowed()
    {
        var (grid, start, target) = Parse(Open(s: (5, 5), t: (6, 6)));
        var straight = AStar.Instance.GetPath(AStar.Instance.Execute(grid, start.y, start.x, target.y, target.x, 0, false));
        var diagonal = AStar.Instance.GetPath(AStar.Instance.Execute(grid, start.y, start.x, target.y, target.x, 0, true));
        // From (5,5) to (6,6) it takes two straight steps or one diagonal one.
        Assert.Equal(2, straight.Count);
        Assert.Equal("(6,6)", Show(diagonal));
    }

    private static string[] Open((int r, int c) s, (int r, int c) t)
    {
        var rows = Enumerable.Range(1, 11).Select(_ => new string('.', 11).ToCharArray()).ToArray();
        rows[t.r - 1][t.c - 1] = 'T';
        rows[s.r - 1][s.c - 1] = 'S';
        return rows.Select(r => new string(r)).ToArray();
    }

    // A level grid with its blocked border ring; start and target are open cells, returned as (row, column).
    private static (int[,] grid, Point start, Point target) Parse(string[] level)
    {
        var grid = new int[13, 13];
        Point start = default, target = default;
        for (var r = 0; r < 13; r++)
            for (var c = 0; c < 13; c++)
            {
                // The ring test comes first and keeps rows and columns 0 and 12 from reading the
                // level at index -1 or 11.
                var ch = r is 0 or 12 || c is 0 or 12 ? '#' : level[r - 1][c - 1];
                grid[r, c] = ch == '#' ? 1 : 0;
                if (ch == 'S') start = new Point(r, c);
                if (ch == 'T') target = new Point(r, c);
            }
        return (grid, start, target);
    }

    private static string Show(List<Point> path) => string.Join(" ", path.Select(p => $"({p.x},{p.y})"));
}
