/*
 * Checks the tower validator by starting from a tower without faults, breaking one thing in it and
 * looking for a fault that names the place and the problem. Sound builds the tower, Broken lists
 * the breaks, and At reaches the cell to change. The last tests cover the step before validation,
 * where TowerDocument.Parse turns JSON into a tower or says why it cannot.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Validation;
using static QOR.LevelCheck.Tests.Support.Sketch;

namespace QOR.LevelCheck.Tests;

public class ValidatorTests
{
    /// <summary>
    /// Builds new objects on each call, because the breaks change them in place and must not leak
    /// into another case. Six levels are needed: a tower without a header that has five is itself a
    /// fault.
    /// </summary>
    private static Tower Sound() =>
        Tower(Hero(), ["@EU"], ["DSEU"], ["DSEU"], ["DSEU"], ["DSEU"], ["DSEU"]);

    /// <summary>
    /// Level, row and column count from 1. The item returned is the one in the tower, so setting
    /// its members changes the level.
    /// </summary>
    private static GridItem At(Tower t, int level, int row, int column) => t.Levels[level - 1].gridInfo[Cell(row, column)];

    /// <summary>
    /// Each row is a label, the break, the exact place and a fragment of the message. Many breaks
    /// use cell (2, 2) of level 1, which is void in the drawing, so the hero's way from (1, 1) to
    /// the stairs at (1, 3) stays open. A level has 11 * 11 = 121 cells with indices 0 to 120, so
    /// removing item 120 leaves 120 cells and an endIndex of 121 is just outside.
    /// </summary>
    public static TheoryData<string, Action<Tower>, string, string> Broken => new()
    {
        { "five levels", t => t.Levels.RemoveAt(5), "tower", "has 5 levels" },
        { "ids out of order", t => t.Levels[2].id = 4, "level 3", "has id 4" },
        { "a cell short", t => t.Levels[1].gridInfo.RemoveAt(120), "level 2", "has 120 cells" },
        { "unknown type", t => At(t, 1, 2, 2).type = 9, "level 1, cell (2, 2)", "unknown cell type 9" },
        { "treasure not catalogued", t => (At(t, 1, 2, 2).type, At(t, 1, 2, 2).id) = (2, 2099), "level 1, cell (2, 2)", "holds 2099: no treasure 2099 in the catalogue" },
        { "id of another kind", t => (At(t, 1, 2, 2).type, At(t, 1, 2, 2).id) = (3, 2005), "level 1, cell (2, 2)", "not a code of that type" },
        { "door not catalogued", t => (At(t, 2, 2, 2).type, At(t, 2, 2, 2).id) = (4, 4009), "level 2, cell (2, 2)", "no door 4009 in the catalogue" },
        { "scenery with a wrong id", t => (At(t, 1, 2, 2).type, At(t, 1, 2, 2).id) = (72, 71), "level 1, cell (2, 2)", "must repeat the type" },
        { "hidden monster", t => (At(t, 1, 2, 2).type, At(t, 1, 2, 2).id, At(t, 1, 2, 2).hideID) = (2, 2005, 3005), "level 1, cell (2, 2)", "hide treasures only" },
        { "secret under floor", t => At(t, 1, 1, 2).hideID = 2005, "level 1, cell (1, 2)", "only treasures and monsters hide" },
        { "hidden treasure not catalogued", t => (At(t, 1, 2, 2).type, At(t, 1, 2, 2).id, At(t, 1, 2, 2).hideID) = (3, 3001, 2099), "level 1, cell (2, 2)", "hides 2099" },
        { "startIndex on void", t => t.Levels[1].startIndex = Cell(3, 3), "level 2, cell (3, 3)", "startIndex is here, on a cell of type 0" },
        { "startIndex away from the stairs down", t => t.Levels[1].startIndex = Cell(1, 3), "level 2, cell (1, 3)", "not next to the stairs down" },
        { "endIndex away from the stairs up", t => t.Levels[0].endIndex = Cell(1, 1), "level 1, cell (1, 1)", "not next to the stairs up" },
        { "endIndex outside", t => t.Levels[4].endIndex = 121, "level 5", "endIndex 121 is not a cell index" },
        { "stairs down on level 1", t => (At(t, 1, 2, 1).type, At(t, 1, 2, 1).id) = (11, 11), "level 1, cell (2, 1)", "level 0" },
        { "no stairs up", t => (At(t, 4, 1, 4).type, At(t, 4, 1, 4).id) = (1, 0), "level 4", "no stairs to the next level" },
        { "no stairs down", t => (At(t, 3, 1, 1).type, At(t, 3, 1, 1).id) = (0, 0), "level 3", "no stairs to the previous level" },
        { "stairs behind a door with no key", t => t.Levels[1] = Level(2, ["DSYEU"]), "level 2, cell (1, 2)", "stairs up cannot be reached" },
        { "hero on the stairs", t => (t.Hero.posX, t.Hero.posY) = (1, 3), "level 1, cell (1, 3)", "initial hero starts here" },
        { "hero outside", t => t.Hero.posX = 12, "hero", "outside the level" },
        { "hero without strength", t => t.Hero.strength = 0, "hero", "cannot move" },
        { "monster twice", t => t.EnemyList.Add(new Enemy { id = 3005, name = "火焰龟", hp = 1 }), "catalogue", "monster 3005 is listed twice" },
        { "treasure missing", t => t.TreasureList.RemoveAll(x => x.id == 2010), "catalogue", "treasure 2010 is missing" },
        { "effect against the tip", t => t.TreasureList.Single(x => x.id == 2008).attack = 10, "catalogue", "treasure 2008 gives attack +10, its tip text promises attack +15" },
        { "name against the tip", t => t.EnemyList.Single(x => x.id == 3002).name = "龙", "catalogue", "its battle tip says \"青龙\"" },
        { "effect type 0", t => t.TreasureList.Single(x => x.id == 2019).type = 0, "catalogue", "treasure 2019 has effect type 0" },
        { "door for no key", t => t.DoorList.Single(x => x.id == 4002).type = 5, "catalogue", "needs key type 5" },
        { "monster without hp", t => t.EnemyList.Single(x => x.id == 3004).hp = 0, "catalogue", "monster 3004 has hp 0" },
        { "unknown ability", t => t.EnemyList.Single(x => x.id == 3004).abilities = ["magic", "fly"], "catalogue", "monster 3004 has ability \"fly\"" },
        { "solid without a mark", t => t.EnemyList.Single(x => x.id == 3004).abilities = ["solid"], "catalogue", "monster 3004 is solid below attack 0" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_fault_is_one_line_naming_where_and_what(string _, Action<Tower> breakIt, string where, string what)
    {
        var t = Sound();
        breakIt(t);
        // The tower is built again from the changed parts, so whatever the constructor derives
        // from them is derived after the break.
        var faults = Validator.Validate(new Tower(t.Hero, t.Levels, t.EnemyList, t.TreasureList, t.DoorList));
        // One break may raise further faults, so the expected one only has to be among them.
        Assert.Contains(faults, f => f.Where == where && f.What.Contains(what));
        Assert.All(faults, f => Assert.DoesNotContain('\n', f.ToString()));
    }

    /// <summary>
    /// The baseline for the broken cases: with no faults here, a fault found there comes from the
    /// break.
    /// </summary>
    [Fact]
    public void A_sound_tower_has_no_faults() => Assert.Empty(Validator.Validate(Sound()));

    [Fact]
    public void Doors_are_tried_in_every_order_the_keys_allow()
    {
        // One key, two doors: the first door found leads to a dead end, the other to the stairs.
        string[] choice = ["DSyYa", "##Y##", "##EU#"];
        // The key at (1, 3) touches both doors: (1, 4) leads only to the ruby, (2, 3) to the
        // stairs at (3, 4). A search that kept to the first door would call this level impossible.
        var t = Tower(Hero(), ["@EU"], choice, ["DSEU"], ["DSEU"], ["DSEU"], ["DSEU"]);
        Assert.Empty(Validator.Validate(t));
    }

    /// <summary>
    /// The cases fail at successive stages: the syntax, the kind of the root, a missing member, and
    /// a member of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("{\"userInfo\": {}, \"enemyInfo\": [], \"treasureInfo\": [], \"doorInfo\": []}", "\"checkpointInfo\" is missing")]
    [InlineData("{\"userInfo\": 3, \"checkpointInfo\": {\"data\": []}, \"enemyInfo\": [], \"treasureInfo\": [], \"doorInfo\": []}", "\"userInfo\" has the wrong shape")]
    public void A_document_that_is_no_tower_says_why(string json, string why)
    {
        // Assert.Throws accepts only this exact type, so a JsonException let through by the parser
        // would fail the test.
        var e = Assert.Throws<TowerFormatException>(() => TowerDocument.Parse(json));
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void The_document_is_read_by_exact_member_names()
    {
        // A reader that ignored case could take 9 from "HP" instead of 7. The unknown "extra" is
        // passed over, the absent posY is left at 0, and a level of a single cell is accepted
        // because counting cells is the validator's work.
        var t = TowerDocument.Parse("""
            {"userInfo": {"hp": 7, "HP": 9, "posX": 2, "extra": 1},
             "checkpointInfo": {"data": [{"id": 1, "gridInfo": [{"id": 0, "type": 1, "hideID": 0}]}]},
             "enemyInfo": [{"id": 3001, "name": "金牛"}], "treasureInfo": [], "doorInfo": []}
            """);
        Assert.Equal((7, 2, 0), (t.Hero.hp, t.Hero.posX, t.Hero.posY));
        Assert.Equal("金牛", t.Rules.Enemy(3001)!.name);
        Assert.Single(t.Levels[0].gridInfo);
    }
}
