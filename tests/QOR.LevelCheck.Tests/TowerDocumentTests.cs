/*
 * Checks towers that carry a header of their own, which sets the number of floors and may offer
 * difficulties. Sketched levels are joined to a TowerHeader and passed to the validator, the
 * solver with its replay, or the difficulty report; the last test reads the header from JSON
 * instead.
 */
using QOR.Data;
using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.LevelCheck.Validation;
using QOR.Solving;
using static QOR.LevelCheck.Tests.Support.Sketch;

namespace QOR.LevelCheck.Tests;

/// <summary>A tower document (with its "tower" header) checked and solved to its own top, with its own catalogue.</summary>
public class TowerDocumentTests
{
    /// <summary>
    /// Passes on the tower's own lists rather than copies, with the sketch's monsters kept when
    /// enemies is null.
    /// </summary>
    private static Tower WithHeader(Tower t, int floors, List<Enemy>? enemies = null) =>
        new(t.Hero, t.Levels, enemies ?? t.EnemyList, t.TreasureList, t.DoorList, new TowerHeader { name = "小塔", floors = floors });

    [Fact]
    public void Its_header_sets_the_top_and_its_catalogue_needs_no_shipped_ids_or_tips()
    {
        var twoFloors = Tower(Hero(), ["@.1EU"], ["DS2EU"]);
        List<Enemy> own =
        [
            new() { id = 3001, name = "影子", hp = 10, attack = 20, defend = 0, abilities = ["firstStrike"] },
            new() { id = 3040, name = "石像", hp = 20, attack = 10, defend = 0, abilities = ["solid"], solidBelow = 100 },
        ];
        // The '2' drawn here stands for monster 3002, which the tower's own catalogue lacks, so
        // the cell is given 3040 before the tower is checked.
        twoFloors.Levels[1].gridInfo[Cell(1, 3)] = new GridItem { type = 3, id = 3040 };
        var tower = WithHeader(twoFloors, 2, own);

        // Faults are compared as strings so that a failure prints what the validator found.
        Assert.Equal([], Validator.Validate(tower).Select(f => f.ToString()));
        var route = Solver.Solve(tower).Route;
        Assert.NotNull(route);
        Assert.True(RouteReplay.Play(tower, route).Completed);
    }

    /// <summary>
    /// Integer division decides the second case: Easy gives 7 * 112 / 100 = 7, just enough for the
    /// climb, while Hard gives 6. Write must then return false although Easy has a route.
    /// </summary>
    [Theory]
    [InlineData(100, true, "Difficulty Hard (start strength 93): route to level 2")]
    [InlineData(7, false, "Difficulty Hard (start strength 6): no route")] // the climb needs 7; 困难 leaves 6
    public void A_tower_offering_difficulty_is_solved_at_each_with_the_start_strength_the_game_gives(int strength, bool climbable, string line)
    {
        var t = Tower(Hero(strength: strength), ["@.1EU"], ["DS2EU"]);
        var tower = new Tower(t.Hero, t.Levels, t.EnemyList, t.TreasureList, t.DoorList, new TowerHeader { name = "小塔", floors = 2, difficulty = true });
        var output = new StringWriter();

        Assert.Equal(climbable, DifficultyReport.Write(output, tower, new SolverOptions()));
        Assert.Contains(line, output.ToString());
        Assert.Contains($"Difficulty Easy (start strength {strength * 112 / 100}): route to level 2", output.ToString());
    }

    [Fact]
    public void The_game_s_first_fault_comes_first()
    {
        // The header claims 3 floors over 2 levels. Only the first fault is checked, so others may
        // follow it.
        var tower = WithHeader(Tower(Hero(), ["@.1EU"], ["DS2EU"]), 3);
        var faults = Validator.Validate(tower);
        Assert.Equal(new Fault("tower", "写明 3 层，实有 2 层"), faults[0]);
    }

    [Fact]
    public void A_tower_document_s_header_is_read()
    {
        var json = """{"tower":{"name":"小塔","floors":1,"difficulty":true},"userInfo":{},"checkpointInfo":{"data":[]},"enemyInfo":[],"treasureInfo":[],"doorInfo":[]}""";
        var tower = TowerDocument.Parse(json);
        Assert.Equal(("小塔", 1, true, 1), (tower.Header!.name, tower.Header.floors, tower.Header.difficulty, tower.Rules.TopLevel));
        // The text to remove must match the JSON above exactly; otherwise Replace changes nothing,
        // the header is still read and the assertion fails.
        Assert.Null(TowerDocument.Parse(json.Replace("\"tower\":{\"name\":\"小塔\",\"floors\":1,\"difficulty\":true},", "", StringComparison.Ordinal)).Header);
    }
}
