/*
 * Checks the walking route and the step counts on a level given as a bit mask, where a set bit is
 * an open cell. Routes are compared cell by cell and not by length alone, because several shortest
 * routes often exist and the choice among them is part of what is tested.
 */
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Tests;

public class PathFinderTests
{
    private static readonly UInt128 OpenLevel = UInt128.MaxValue;

    private static string Walk(UInt128 open, int fromRow, int fromColumn, int toRow, int toColumn)
    {
        // A null route means the target cannot be reached, while an empty one means the hero is
        // already there. The text leaves out the start cell and ends with the target.
        var route = PathFinder.Route(open, Grid.Index(fromRow, fromColumn), Grid.Index(toRow, toColumn));
        return route == null ? "none" : string.Join(" ", route.Select(i => $"{Grid.Row(i)},{Grid.Column(i)}"));
    }

    [Theory]
    [InlineData(5, 5, 4, 6, "5,6 4,6")]
    [InlineData(5, 5, 3, 7, "5,6 4,6 3,6 3,7")]
    [InlineData(5, 5, 5, 8, "5,6 5,7 5,8")]
    [InlineData(1, 1, 3, 3, "2,1 3,1 3,2 3,3")] // an insertion-ordered open set would go along row 1
    [InlineData(5, 5, 5, 5, "")]
    public void Routes_on_an_open_level_are_the_games(int r0, int c0, int r1, int c1, string expected) =>
        Assert.Equal(expected, Walk(OpenLevel, r0, c0, r1, c1));

    [Fact]
    public void A_blocked_cell_is_walked_around_above()
    {
        // Passing above or below the blocked cell takes four steps either way; the expected route
        // settles the tie for row 4.
        var open = OpenLevel & ~Grid.Bit(Grid.Index(5, 6));
        Assert.Equal("4,5 4,6 4,7 5,7", Walk(open, 5, 5, 5, 7));
    }

    [Fact]
    public void A_walled_in_target_has_no_route_and_distances_agree()
    {
        // Cell (3, 3) is open itself but has no open neighbour, so being open is not enough to be
        // reachable.
        var open = Grid.Bit(Grid.Index(1, 1)) | Grid.Bit(Grid.Index(1, 2)) | Grid.Bit(Grid.Index(3, 3));
        Assert.Equal("none", Walk(open, 1, 1, 3, 3));
        var dist = PathFinder.Distances(open, Grid.Index(1, 1));
        Assert.Equal(-1, PathFinder.StepsTo(dist, open, Grid.Index(3, 3)));
        Assert.Equal(2, PathFinder.StepsTo(dist, open, Grid.Index(1, 3))); // a blocked target next to open ground
        Assert.Equal(0, PathFinder.StepsTo(dist, open, Grid.Index(1, 1)));
    }
}
