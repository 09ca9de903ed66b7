/*
 * Checks the level solver on two-level towers drawn as text. Solver.Solve returns a route of cells
 * to tap and things to buy, with the hero's predicted state on each arrival; RouteReplay then
 * plays those taps by the rules and confirms them or names the first problem. NaivePolicy plays
 * the same tower to show that the choice of door matters, and RouteFile must carry a route to JSON
 * and back unchanged.
 */
using System.Text.Json;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;
using static QOR.LevelCheck.Tests.Support.Sketch;

namespace QOR.LevelCheck.Tests;

public class SolverTests
{
    // One yellow key, two yellow doors: the nearer door after the key hides a ruby, the other the stairs.
    private static readonly string[] KeyChoice = ["#U", "#E", "#Y", "#@.y.Ya"];
    private static readonly string[] Top = ["DSEU"];

    [Fact]
    public void The_route_spends_the_key_on_the_stairs_door_and_arrives_with_the_strength_predicted()
    {
        var tower = Tower(Hero(strength: 20), KeyChoice, Top);
        var route = Solver.Solve(tower).Route;

        Assert.NotNull(route);
        Assert.Equal([Cell(4, 4), Cell(3, 2), Cell(1, 2)], route.Levels[0].Steps.Select(s => s.Cell));
        Assert.Equal((2, Cell(1, 2)), (route.Levels[1].Level, route.Levels[1].ArrivalCell));
        // The climb costs 10 strength in all, so 20 leaves 10. Attack stays at 10 because the ruby
        // (+3) is left behind, and the last three zeros are the key counts, the one key having
        // been spent.
        Assert.Equal(new Hero(500, 10, 10, 0, 20 - 2 - 3 - 1 - 4, 0, 0, 0), route.Final);
        Assert.True(RouteReplay.Play(tower, route).Completed);
    }

    [Fact]
    public void The_careless_player_opens_the_nearer_door_and_is_stuck()
    {
        // From the key at (4, 4) the ruby's door at (4, 6) is 2 cells away and the stairs door at
        // (3, 2) is 3, so going to what is nearest uses up the only key.
        var naive = NaivePolicy.Run(Tower(Hero(strength: 20), KeyChoice, Top));
        Assert.False(naive.Reached);
        Assert.Equal(1, naive.Level);
        Assert.Contains("stairs up are out of reach", naive.Ending);
        Assert.Equal(13, naive.Hero.Attack); // he took the ruby
    }

    /// <summary>
    /// The rows travel as one string, split at '|'. In the last case 'x' is monster 3015 with
    /// defence 3 * 15 = 45, while the hero has attack 10, or 13 with the ruby.
    /// </summary>
    [Theory]
    [InlineData(10, "#U|#E|#Y|#@.y.Ya", true)] // arrives with nothing left, which is enough
    [InlineData(9, "#U|#E|#Y|#@.y.Ya", false)] // would arrive with -1
    [InlineData(50, "#U|#E|#Y|#@...Ya", false)] // no key
    [InlineData(50, "#U|#E|#x|#@.y.Ya", false)] // a monster the hero can never hurt bars the way
    public void Without_a_way_up_the_solver_says_which_level_no_one_leaves(int strength, string rows, bool solvable)
    {
        var solved = Solver.Solve(Tower(Hero(strength: strength), rows.Split('|'), Top));
        Assert.Equal(solvable, solved.Route != null);
        // StuckLevel is 0 when there is a route; level ids start at 1, so 0 cannot be mistaken for
        // a level.
        Assert.Equal(solvable ? 0 : 1, solved.StuckLevel);
    }

    [Fact]
    public void Gold_is_spent_at_the_merchant_when_it_buys_strength()
    {
        var tower = Tower(Hero(strength: 5, gold: 10), ["@$", "E#", "U#"], Top);
        var route = Solver.Solve(tower).Route!;
        var taps = route.Levels[0].Steps;
        Assert.Equal([Cell(1, 2), Cell(3, 1)], taps.Select(t => t.Cell));
        Assert.Equal(["AppleButton"], taps[0].Buy);
        Assert.Equal((25, 0), (route.Final.Strength, route.Final.Gold));
        Assert.True(RouteReplay.Play(tower, route).Completed);
    }

    [Fact]
    public void The_route_file_lists_arrivals_and_cell_indices_per_level()
    {
        var tower = Tower(Hero(strength: 20), KeyChoice, Top);
        using var json = JsonDocument.Parse(RouteFile.ToJson(Solver.Solve(tower).Route!));
        var levels = json.RootElement.GetProperty("levels");
        Assert.Equal(2, levels.GetArrayLength());
        var first = levels[0];
        Assert.Equal(20, first.GetProperty("arrival").GetProperty("strength").GetInt32());
        // posX holds the row and posY the column: the hero's '@' is the second character of the
        // fourth row.
        Assert.Equal((4, 2), (first.GetProperty("arrival").GetProperty("posX").GetInt32(),
            first.GetProperty("arrival").GetProperty("posY").GetInt32()));
        Assert.Equal([Cell(4, 4), Cell(3, 2), Cell(1, 2)],
            first.GetProperty("taps").EnumerateArray().Select(t => t.GetProperty("cell").GetInt32()));
        Assert.Equal(10, levels[1].GetProperty("arrival").GetProperty("strength").GetInt32());
        // Arriving on the top level ends the route, so its entry has an arrival but no taps.
        Assert.Equal(0, levels[1].GetProperty("taps").GetArrayLength());
        // Compared as text, so a member lost, reordered or formatted differently after reading
        // back fails the test.
        Assert.Equal(json.RootElement.GetRawText(), RouteFile.ToJson(RouteFile.Parse(json.RootElement.GetRawText())));
    }

    /// <summary>
    /// Each row is a label, an edit to a good route and the exact problem expected. The last edit
    /// leaves the taps alone and raises only the recorded arrival strength from 10 to 11, so the
    /// replay must compare arrivals as well as play taps.
    /// </summary>
    public static TheoryData<string, Func<Route, Route>, string> Tampered => new()
    {
        { "a door tapped before its key", r => WithTaps(r, [new(Cell(3, 2), [])]), "level 1: the tap on (3, 2) was refused (NoKey)" },
        { "a purchase away from the merchant", r => WithTaps(r, [new(Cell(4, 4), ["AppleButton"])]), "level 1: AppleButton could not be bought" },
        {
            "an arrival other than the rules give", r => new([r.Levels[0], r.Levels[1] with { Arrival = r.Final with { Strength = 11 } }]),
            "arrived on level 2 at (1, 2) with hp 500, attack 10, defence 10, gold 0, strength 10, keys 0/0/0, expected level 2 at (1, 2) with hp 500, attack 10, defence 10, gold 0, strength 11, keys 0/0/0"
        },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_route_the_rules_do_not_play_fails_its_replay_saying_where(string _, Func<Route, Route> tamper, string problem)
    {
        var tower = Tower(Hero(strength: 20), KeyChoice, Top);
        var replay = RouteReplay.Play(tower, tamper(Solver.Solve(tower).Route!));
        Assert.Equal(problem, replay.Problem);
    }

    /// <summary>
    /// Replaces the taps of level 1 only; the recorded arrivals stay as the solver predicted them.
    /// </summary>
    private static Route WithTaps(Route route, IReadOnlyList<RouteStep> taps) => new([route.Levels[0] with { Steps = taps }, .. route.Levels.Skip(1)]);
}
