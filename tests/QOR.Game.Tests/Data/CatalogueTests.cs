/*
 * Checks how ConfigData and LoadJsonFile serve records and sprites from a configuration document.
 * StoreWorld sets up the document, and in one test the resources folder, before the shared
 * instances are used. ConfigData hands out the same object for repeated lookups, while
 * LoadJsonFile builds a new one from the document. The sprite tests call InitUserSpriteArrDict
 * first, which enters the keys; the pictures are read on first use.
 */
using QOR.Data;
using QOR.Manager;

namespace QOR.Game.Tests.Data;

public class CatalogueTests
{
    /// <summary>
    /// Id 3002 appears twice with 3001 between, so both the choice of record and the order of the
    /// list can be seen.
    /// </summary>
    private const string Enemies = """
        [{"id":3002,"name":"first","hp":1},{"id":3001,"name":"a","hp":2},{"id":3002,"name":"second","hp":3}]
        """;

    [Fact]
    public void The_first_record_of_an_id_wins_and_lists_keep_document_order()
    {
        using var w = new StoreWorld(StoreWorld.Document(enemies: Enemies));

        Assert.Equal("first", ConfigData.Instance.GetOneEnemyByID(3002).name);
        Assert.Same(ConfigData.Instance.GetOneEnemyByID(3002), ConfigData.Instance.GetOneEnemyByID(3002));
        Assert.Equal([3002, 3001], ConfigData.Instance.GetAllEnemyInfo().Select(e => e.id));
        // The raw array still has all three records; the duplicate is dropped only in ConfigData's
        // list.
        Assert.Equal(3, LoadJsonFile.Instance.GetObjectsByKey<Enemy>("enemyInfo").Length);
    }

    [Fact]
    public void Lookups_of_missing_ids_and_keys_name_what_is_missing()
    {
        using var w = new StoreWorld();

        Assert.Contains("3999", Assert.Throws<KeyNotFoundException>(() => ConfigData.Instance.GetOneEnemyByID(3999)).Message);
        Assert.Contains("2999", Assert.Throws<KeyNotFoundException>(() => ConfigData.Instance.GetOneTreasureByID(2999)).Message);
        Assert.Contains("\"nope\"", Assert.Throws<KeyNotFoundException>(() => LoadJsonFile.Instance.GetObjectByKey<User>("nope")).Message);
        // The key exists but holds an array, so reading it as one User is a format error and not a
        // missing key.
        Assert.Throws<InvalidDataException>(() => LoadJsonFile.Instance.GetObjectByKey<User>("enemyInfo"));
    }

    [Fact]
    public void Each_lookup_of_a_key_builds_an_independent_copy()
    {
        using var w = new StoreWorld();
        var a = LoadJsonFile.Instance.GetObjectByKey<User>("userInfo");
        // Changes the first copy only; the second must still show the document's 1000.
        a.hp = 1;

        var b = LoadJsonFile.Instance.GetObjectByKey<User>("userInfo");

        Assert.NotSame(a, b);
        Assert.Equal(1000, b.hp);
    }

    [Fact]
    public void The_sprite_catalogue_holds_exactly_the_hero_monster_and_effect_keys()
    {
        using var w = new StoreWorld();

        ConfigData.Instance.InitUserSpriteArrDict();

        // Six fixed keys plus 3001 to 3015. Both sides are sorted, because the order of a
        // dictionary's keys is not promised.
        int[] expected = [1, 2, 11, 12, 13, 14, .. Enumerable.Range(3001, 15)];
        Assert.Equal(expected.Order(), ConfigData.Instance.spriteArrDict.Keys.Order());
        Assert.Throws<KeyNotFoundException>(() => ConfigData.Instance.GetSpriteArrByID(15));
        // An unknown monster id does not throw here, unlike GetSpriteArrByID; the list still has
        // four entries.
        Assert.Equal(4, ConfigData.Instance.GetSpriteListByEnemyID(3999).Count);
    }

    [Fact]
    public void A_sprite_set_is_read_from_its_folder_when_first_asked_for_and_kept()
    {
        var resources = Directory.CreateTempSubdirectory("qor-sprites-").FullName;
        try
        {
            var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprite", "Enemy", "3001");
            Directory.CreateDirectory(Path.Combine(resources, "Sprite", "Enemy", "3001"));
            Directory.CreateDirectory(Path.Combine(resources, "Sprite", "Enemy", "3002"));
            // The names 2 and 10 expose the sort order: as text "10" would come before "2", but
            // the frames are expected by number.
            foreach (var n in new[] { "2", "10" }) File.Copy(Path.Combine(shipped, "1.png"), Path.Combine(resources, "Sprite", "Enemy", "3001", n + ".png"));
            File.WriteAllText(Path.Combine(resources, "Sprite", "Enemy", "3002", "1.png"), "not a picture");
            using var w = new StoreWorld(resourcesFolder: resources);

            ConfigData.Instance.InitUserSpriteArrDict();
            // The broken picture in 3002 has left no log line yet, so setting up the catalogue did
            // not read it.
            Assert.DoesNotContain(w.Log.Lines, line => line.Contains("Sprite/Enemy/3002"));

            // The first request reads the folder: the broken file is logged once and left out,
            // which leaves an empty set.
            Assert.Empty(ConfigData.Instance.GetSpriteArrByID(3002));
            Assert.Single(w.Log.Lines, line => line.Contains("Sprite \"Sprite/Enemy/3002/1\""));
            Assert.Equal(["Sprite/Enemy/3001/2", "Sprite/Enemy/3001/10"], ConfigData.Instance.GetSpriteArrByID(3001).Select(s => s.name));
            Assert.Same(ConfigData.Instance.GetSpriteArrByID(3001), ConfigData.Instance.spriteArrDict[3001]);
            // There is no folder for key 1 here; that gives an empty set and not an exception.
            Assert.Empty(ConfigData.Instance.GetSpriteArrByID(1));
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(resources, recursive: true);
        }
    }
}
