using QOR.Data;
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

public class ReadTests
{
    [Theory]
    [InlineData(0, 3, 4, 3, 4)] // where he was saved
    [InlineData(0, 0, 4, 1, 2)] // saved off the grid: the entry
    [InlineData(1, 3, 4, 1, 2)] // by the stairs up: the entry
    [InlineData(2, 3, 4, 1, 3)] // by the stairs down: the exit
    public void A_state_read_places_the_hero_by_how_he_came_onto_the_level(int arrival, int savedRow, int savedColumn, int row, int column)
    {
        var hero = new User { hp = 7, strength = 9, posX = savedRow, posY = savedColumn };
        var levels = new List<Checkpoint> { LevelRecord(1, ["@"]), LevelRecord(2, ["DSE", "..U"]) };

        var state = PlayState.Read(hero, levels, 2, arrival);

        Assert.Equal((2, Cell(row, column), 7, 9), (state.Level, state.Cell, state.Hero.Hp, state.Hero.Strength));
        Assert.Equal(CellType.StairsUp, state.Content(Cell(2, 3)).Type);
    }
}
