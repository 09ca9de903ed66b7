/*
 * Checks single walks from Routes.Route against written-out paths, then checks Routes.Distances
 * and StepsTo against Route for each cell of a level. Open cells are passed as a bit mask, and the
 * tests close cells by clearing their bits.
 */
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>Where a tap walks: the game's route among equally short ones, and the step counts that answer for many targets at once.</summary>
public class RouteTests
{
    /// <summary>
    /// One bit for each of the 121 cells, more than a 64-bit mask could hold.
    /// </summary>
    private static readonly UInt128 OpenLevel = (UInt128.One << LevelGrid.Cells) - 1;

    /// <summary>
    /// A route leaves out the start and includes the target, so standing still gives an empty text
    /// while no route gives "none".
    /// </summary>
    private static string Walk(UInt128 open, int fromRow, int fromColumn, int toRow, int toColumn) =>
        Routes.Route(open, Cell(fromRow, fromColumn), Cell(toRow, toColumn)) is { } route
            ? string.Join(" ", route.Select(i => $"{LevelGrid.Row(i)},{LevelGrid.Column(i)}"))
            : "none";

    [Theory]
    [InlineData(5, 5, 3, 7, "5,6 4,6 3,6 3,7")]
    [InlineData(1, 1, 3, 3, "2,1 3,1 3,2 3,3")] // an insertion-ordered open set would go along row 1
    [InlineData(5, 5, 5, 5, "")]
    public void Routes_on_an_open_level_are_the_games(int r0, int c0, int r1, int c1, string expected) =>
        Assert.Equal(expected, Walk(OpenLevel, r0, c0, r1, c1));

    [Fact]
    public void The_target_is_open_for_its_own_walk_and_a_walled_in_one_has_no_route()
    {
        // The target (5, 7) is closed too, yet the walk reaches it by going round (5, 6) through
        // row 4.
        var blocked = OpenLevel & ~LevelGrid.Bit(Cell(5, 7)) & ~LevelGrid.Bit(Cell(5, 6));
        Assert.Equal("4,5 4,6 4,7 5,7", Walk(blocked, 5, 5, 5, 7));
        var walled = blocked & ~LevelGrid.Bit(Cell(4, 7)) & ~LevelGrid.Bit(Cell(6, 7)) & ~LevelGrid.Bit(Cell(5, 8));
        Assert.Equal("none", Walk(walled, 5, 5, 5, 7));
    }

    [Fact]
    public void The_steps_counted_to_every_cell_are_those_of_the_route_a_tap_walks()
    {
        var state = Play(HeroWith(), ["@..#.....", ".#.#.###.", ".#...#a..", ".####.#.#", "......#1.", "##Y###..."]);
        var open = state.OpenCells;
        Span<int> steps = stackalloc int[LevelGrid.Cells];
        Routes.Distances(open, state.Cell, steps);

        // StepsTo needs the mask as well as the counts because a closed cell, such as a door, can
        // still be a target. A missing route counts as -1.
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
            Assert.True((Routes.Route(open, state.Cell, cell)?.Length ?? -1) == Routes.StepsTo(steps, open, cell), $"cell {cell}");
        Assert.Equal((0, -1), (Routes.StepsTo(steps, open, state.Cell), Routes.StepsTo(steps, open, Cell(11, 11))));
    }
}
