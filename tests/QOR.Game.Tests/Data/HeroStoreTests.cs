/*
 * Tests how the hero's values and the levels are changed, saved and reset through the UserInfo
 * singleton. A StoreWorld gives each test its own folder, and Init must run before the data is
 * used. Restart followed by another Init stands for a later run, so what is then read must have
 * come from the files. The expected numbers start from the initial hero with 3 gold, 10 attack and
 * no keys.
 */
using QOR.Data;

namespace QOR.Game.Tests.Data;

public class HeroStoreTests
{
    [Fact]
    public void First_run_writes_the_initial_hero_and_a_later_run_reads_it_back()
    {
        using var first = new StoreWorld();
        UserInfo.Instance.Init();
        UserInfo.Instance.AddGold(10);

        var later = first.Restart();
        UserInfo.Instance.Init();

        // 3 gold at the start plus the 10 added before the restart; the initial hero alone would
        // show 3.
        Assert.Equal(13, UserInfo.Instance.GetCurrentUser().money);
        Assert.Equal(2, UserInfo.Instance.GetOneCheckpointByID(2).id);
        Assert.NotSame(first.World, later.World);
    }

    [Fact]
    public void Negative_amounts_change_nothing_and_write_nothing()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();
        // With the file gone, any save would create it again, so its absence at the end proves
        // that nothing was written.
        File.Delete(w.PathOf("UserInfo.json"));

        UserInfo.Instance.AddGold(-5);
        UserInfo.Instance.SubCurrentHp(-1);
        UserInfo.Instance.AddKey(1, -1);

        Assert.False(File.Exists(w.PathOf("UserInfo.json")));
        Assert.Equal(3, UserInfo.Instance.GetCurrentUser().money);
    }

    [Fact]
    public void Subtraction_is_not_bounded_and_is_saved()
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();

        // 3 - 5 leaves -2: the store sets no floor at zero, so a caller that needs one has to
        // check first.
        UserInfo.Instance.SubGold(5);
        UserInfo.Instance.UpdateUserPoint(-1, 99);
        // Without a backup an off-grid hero is read back as he is (a sound backup would be taken instead).
        File.Delete(w.PathOf("UserInfo.json.bak"));

        var saved = w.Restart();
        UserInfo.Instance.Init();
        var hero = UserInfo.Instance.GetCurrentUser();
        Assert.Equal((-2, -1, 99), (hero.money, hero.posX, hero.posY));
        Assert.NotNull(saved);
    }

    /// <summary>
    /// Types 0 and 7 show that red is the fallback for any other number and not a match on 3 alone.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(7, 0, 0, 1)]
    public void Key_types_other_than_yellow_and_blue_count_as_red(int keyType, int yellow, int blue, int red)
    {
        using var w = new StoreWorld();
        UserInfo.Instance.Init();

        UserInfo.Instance.AddKey(keyType, 1);

        var hero = UserInfo.Instance.GetCurrentUser();
        Assert.Equal((yellow, blue, red), (hero.yellowKey, hero.blueKey, hero.redKey));
    }

    [Fact]
    public void New_game_resets_both_files_and_leaves_old_references_stale()
    {
        using var w = new StoreWorld();
        var info = UserInfo.Instance;
        info.Init();
        // Kept from before the reset, to show that Init builds new objects and leaves this one
        // untouched.
        var oldHero = info.GetCurrentUser();
        info.AddAttack(5);
        var oldLevel = info.GetOneCheckpointByID(1);
        oldLevel.gridInfo[0] = new GridItem { id = 2001, type = 2 };
        info.UpdateCheckpoint(1, oldLevel);

        info.ClearHeroData();
        info.ClearCheckpointData();
        // Clearing does not touch the levels already loaded; they stay in use until Init runs
        // again.
        Assert.Same(oldLevel, info.GetOneCheckpointByID(1));
        info.Init();

        // The old reference still has 10 + 5, while the store now hands out a new hero with 10.
        // Code that keeps a hero or level across a new game must fetch it again.
        Assert.Equal(15, oldHero.attack);
        Assert.Equal(10, info.GetCurrentUser().attack);
        Assert.NotSame(oldLevel, info.GetOneCheckpointByID(1));
        Assert.Equal(1, info.GetOneCheckpointByID(1).gridInfo[0].type);
    }
}
