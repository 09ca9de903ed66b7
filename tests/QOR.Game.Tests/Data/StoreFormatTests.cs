/*
 * Pins the bytes of the JSON save files and the leniency of reading them. The writing tests let
 * UserInfo.Init or MapData write into a StoreWorld folder, then compare the result with text that
 * StoreWorld composes by hand, so a changed member order, spacing or byte order mark fails here.
 * The reading test hands bytes straight to StoreJson and needs no world.
 */
using System.Text;
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class StoreFormatTests
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    [Fact]
    public void Hero_file_is_bom_then_compact_members_in_declaration_order()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();

        var bytes = w.Bytes("UserInfo.json");

        Assert.Equal(Bom, bytes[..3]);
        Assert.Equal(StoreWorld.InitialHero, Encoding.UTF8.GetString(bytes[3..]));
    }

    [Fact]
    public void Level_file_wraps_the_levels_in_data_with_cells_in_order()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();

        var text = Encoding.UTF8.GetString(w.Bytes("CheckpointInfo.json")[3..]);

        Assert.Equal("{\"data\":" + StoreWorld.Levels(2) + "}", text);
    }

    [Fact]
    public void Editor_level_file_is_one_level_object_named_after_its_id()
    {
        using var w = new StoreWorld();
        var level = new Checkpoint { id = 7, baseMap = 1, endIndex = 120 };
        // Indices 0 to 120 make 121 cells, matching the 121 repeated in StoreWorld.Level; name and
        // startIndex are left at their defaults.
        level.gridInfo.AddRange(Enumerable.Range(0, 121).Select(_ => new GridItem { type = 1 }));

        var writer = new MapData(level);

        Assert.True(writer.Saved);
        Assert.Equal(Bom.Concat(Encoding.UTF8.GetBytes(StoreWorld.Level(7))), w.Bytes("7.json"));
    }

    [Theory]
    [InlineData("{\"hp\":5,\"extra\":[1,2],\"name\":\"x\"}", 5, "x")]
    [InlineData("\uFEFF{\"hp\":7}", 7, "")]
    [InlineData("{}", 0, "")]
    public void Reading_accepts_bom_or_none_ignores_unknown_members_and_leaves_missing_ones_empty(string text, int hp, string name)
    {
        var user = StoreJson.Deserialize<User>(Encoding.UTF8.GetBytes(text));

        Assert.Equal(hp, user.hp);
        Assert.Equal(name, user.name);
        Assert.Equal(0, user.attack);
    }
}
