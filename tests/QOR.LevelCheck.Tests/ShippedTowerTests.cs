/*
 * Checks the qor.json that ships with the game, both as a playable tower and as a catalogue of
 * names. ShippedTower loads it, solves it and replays the route once; xUnit hands that one
 * instance to all tests of ShippedTowerTests, which must therefore not change it.
 * ShippedCatalogueTests parses the same file as plain JSON, for the names and descriptions.
 */
using QOR.Data;
using QOR.LevelCheck.Reporting;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.LevelCheck.Validation;
using QOR.Rules;

namespace QOR.LevelCheck.Tests;

/// <summary>The tower as shipped, solved once for all the checks below.</summary>
public sealed class ShippedTower
{
    public ShippedTower()
    {
        Tower = TowerDocument.Load(FindDocument());
        Solved = Solver.Solve(Tower);
        // A tower without a route throws here, so every test of the class fails with it, even
        // those that never use the route.
        Replay = RouteReplay.Play(Tower, Solved.Route ?? throw new InvalidOperationException("no route"));
    }

    public Tower Tower { get; }
    public SolveResult Solved { get; }
    public ReplayResult Replay { get; }
    public Route Route => Solved.Route!;

    private static string FindDocument() => Path.Combine(RepoPaths.Assets, "StreamingAssets", "zh-cn", "qor.json");
}

public class ShippedTowerTests(ShippedTower shipped) : IClassFixture<ShippedTower>
{
    private Tower Tower => shipped.Tower;

    [Fact]
    public void It_has_no_faults() => Assert.Empty(Validator.Validate(Tower));

    [Fact]
    public void The_route_reaches_level_6_and_replays_through_the_rules()
    {
        Assert.True(shipped.Replay.Completed, shipped.Replay.Problem);
        Assert.Equal([1, 2, 3, 4, 5, 6], shipped.Route.Levels.Select(l => l.Level));
        Assert.All(shipped.Route.Levels, l => Assert.True(l.Arrival.Strength >= 0));
    }

    [Fact]
    public void Strength_left_at_the_top_is_at_most_a_fifth_of_all_the_tower_offers()
    {
        int offered = Balance.StrengthOffered(Tower, 6);
        // Integer division rounds the limit down: with 104 offered, at most 20 may be left.
        Assert.InRange(shipped.Route.Final.Strength, 0, offered / 5);
    }

    [Fact]
    public void The_careless_player_does_not_reach_the_top() => Assert.False(NaivePolicy.Run(Tower).Reached);

    [Fact]
    public void Every_monster_kind_placed_can_be_fought_somewhere_on_the_route() =>
        Assert.Empty(Balance.UnbeatableKinds(Tower, 6, shipped.Replay));

    [Fact]
    public void Monsters_grow_with_their_id_and_the_strongest_guards_a_treasure()
    {
        var monsters = Enumerable.Range(3001, 15).Select(id => Tower.Rules.Enemy(id)!).ToList();
        // Pairs each monster with the next id, 3001 with 3002 up to 3014 with 3015. Equal values
        // pass; a drop in hp, attack or defence does not.
        foreach (var (a, b) in monsters.Zip(monsters.Skip(1)))
            Assert.True(a.hp <= b.hp && a.attack <= b.attack && a.defend <= b.defend, $"{a.id} against {b.id}");
        // Single also demands that monster 3015 stands on exactly one cell of the whole tower;
        // none or two would throw.
        var strongest = Tower.Levels.SelectMany(l => Enumerable.Range(0, LevelGrid.Cells).Select(i => (l, i)))
            .Single(x => x.l.gridInfo[x.i].type == CellType.Monster && x.l.gridInfo[x.i].id == 3015);
        Assert.Contains(LevelGrid.Neighbours(strongest.i).ToArray(), n => strongest.l.gridInfo[n].type == CellType.Treasure);
    }

    [Fact]
    public void Merchants_on_two_levels_and_somewhere_fewer_blue_keys_than_blue_doors()
    {
        Assert.True(Tower.Levels.Count(l => l.gridInfo.Any(g => g.type == CellType.Merchant)) >= 2);
        // One level is enough, and it must hold fewer treasures of type 2 than doors 4002.
        Assert.Contains(Tower.Levels, l =>
            Balance.TreasuresOn(Tower, l).Count(t => t.type == 2) < l.gridInfo.Count(g => g.type == CellType.Door && g.id == 4002));
    }
}

public class ShippedCatalogueTests
{
    private static readonly System.Text.Json.JsonElement Document = System.Text.Json.JsonDocument.Parse(
        File.ReadAllText(Path.Combine(RepoPaths.Assets, "StreamingAssets", "zh-cn", "qor.json"))).RootElement;

    private static IEnumerable<(int Id, string Name)> Records(string list) =>
        Document.GetProperty(list).EnumerateArray().Select(r => (r.GetProperty("id").GetInt32(), r.GetProperty("name").GetString()!));

    [Fact]
    public void Every_monster_treasure_and_door_has_a_name_of_its_own()
    {
        // The three lists are joined first, so a monster and a door may not share a name either.
        var all = Records("enemyInfo").Concat(Records("treasureInfo")).Concat(Records("doorInfo")).ToList();
        Assert.Empty(all.GroupBy(r => r.Name).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void Keys_are_named_as_the_level_screen_counts_them_and_doors_ask_for_them_so()
    {
        var keys = Records("treasureInfo").Where(r => r.Id is >= 2001 and <= 2003).Select(r => r.Name);
        // Compared as a sequence: the file must list the keys in this order, and below it must
        // hold exactly three doors in the matching order.
        Assert.Equal(["黄钥匙", "蓝钥匙", "红钥匙"], keys);
        var doors = Document.GetProperty("doorInfo").EnumerateArray().Select(d => d.GetProperty("desc").GetString());
        Assert.Equal(["需要一把黄钥匙", "需要一把蓝钥匙", "需要一把红钥匙"], doors);
    }
}
