/*
 * Runs GoogleManager against different unit tables and inventories supplied through AdWorld. Each
 * request test asks for ads, collects the reported states in a list, and calls Settle so that
 * loading can finish before it looks at the log, the overlay or the states. Unusable configuration
 * has to end in failed loads and one log line, not in an exception.
 */
using Ad.Google;
using Ad.Tool;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

public class AdConfigurationTests
{
    [Fact]
    public void Test_mode_asks_for_the_Test_unit_of_every_kind_whatever_key_is_given_and_the_test_units_are_served()
    {
        using var w = new AdWorld();
        // True selects test mode, which replaces the keys passed below with "Test".
        var google = new GoogleManager(true);
        var states = new List<AdState>();

        google.ShowBanner("banner_1", AdPosition.Bottom, states.Add);
        google.ShowInterstitial("Interstitial_1", states.Add);
        google.ShowReward("reward_1", states.Add);
        w.Settle();

        var lines = w.NewLines();
        Assert.Contains("谷歌Banner广告初始化成功:Test", lines);
        Assert.Contains("谷歌插屏广告初始化成功:Test", lines);
        Assert.Contains("谷歌激励广告初始化成功：Test", lines);
        Assert.DoesNotContain(lines, l => l.Contains("失败"));
        Assert.Equal(1, w.BannerCount);
        Assert.NotNull(w.Find("AdOverlay/Interstitial"));
        Assert.NotNull(w.Find("AdOverlay/Rewarded"));
    }

    [Fact]
    public void The_shipped_table_has_an_id_for_each_placement_and_Test_and_ids_are_not_in_the_code()
    {
        using var w = new AdWorld();
        var table = AdUnitTable.Current;

        foreach (var (kind, key) in new[] { ("banner", "banner_1"), ("interstitial", "Interstitial_1"), ("reward", "reward_1") })
        {
            Assert.StartsWith("ca-app-pub-3940256099942544/", table.IdOf(kind, "Test"));
            Assert.NotEqual("", table.IdOf(kind, key));
        }
        // Keys are case-sensitive, and an unknown one gives an empty string.
        Assert.Equal("", table.IdOf("banner", "Banner_1"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "banner": ["a"] }""")]
    [InlineData("null")]
    public void Without_a_usable_unit_table_one_line_is_logged_and_every_request_fails_to_load(string? units)
    {
        using var w = new AdWorld(units, AdWorld.Shipped);
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowBanner("banner_1", AdPosition.Top, states.Add);
        google.ShowInterstitial("Interstitial_1", states.Add);
        google.ShowReward("reward_1", states.Add);
        w.Settle();

        // Three requests meet the unusable table, but it is reported a single time.
        Assert.Single(w.Host.Log.Lines, l => l.Contains("ads/units.json"));
        Assert.Equal(3, states.Count(s => s == AdState.AdDefeated));
        Assert.Equal(0, w.BannerCount);
    }

    [Fact]
    public void Without_a_usable_inventory_every_request_fails_to_load_and_the_game_plays_on()
    {
        using var w = new AdWorld(AdWorld.Shipped, "{ broken");
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowBanner("banner_1", AdPosition.Top, states.Add);
        google.ShowInterstitial("Interstitial_1", states.Add);
        w.Settle();

        Assert.Single(w.Host.Log.Lines, l => l.Contains("ads/inventory.json"));
        // Both requests enter at once when shown. The failures arrive only while settling, and
        // each request reports its defeat and then its exit before the next one does.
        Assert.Equal([AdState.AdEnter, AdState.AdEnter, AdState.AdDefeated, AdState.AdExit, AdState.AdDefeated, AdState.AdExit], states);
    }
}
