/*
 * Checks how the ad inventory JSON is read and how its state reaches callers. The first tests call
 * AdInventory.Parse directly and look at UnavailableReason, Count and Find. The others go through
 * AdHost and AdNetwork.Initialize, to see that the same state arrives in the start-up status, in
 * failed requests and in the log.
 */
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

public class InventoryTests
{
    /// <summary>
    /// The rows cover text that is not JSON, a root or entry that is not an object, a missing or
    /// non-string picture, a negative or non-numeric latency and a countdown of 0. In the last row
    /// one bad entry also discards the good one, so Count is 0 and not 1.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{ "a": "Ads/banner" }""")]
    [InlineData("""{ "a": { "latency": 1 } }""")]
    [InlineData("""{ "a": { "picture": 3 } }""")]
    [InlineData("""{ "a": { "picture": "Ads/banner", "latency": -1 } }""")]
    [InlineData("""{ "a": { "picture": "Ads/banner", "latency": "soon" } }""")]
    [InlineData("""{ "a": { "picture": "Ads/banner", "countdown": 0 } }""")]
    [InlineData("""{ "good": { "picture": "Ads/banner" }, "bad": {} }""")]
    public void A_malformed_inventory_serves_nothing_at_all(string json)
    {
        var inventory = AdInventory.Parse(json);

        Assert.NotNull(inventory.UnavailableReason);
        Assert.Equal(0, inventory.Count);
    }

    [Fact]
    public void Absent_timings_take_their_defaults_and_comments_are_allowed()
    {
        var inventory = AdInventory.Parse("""
            // house ads
            { "a": { "picture": "Ads/banner" }, "b": { "picture": "Ads/cover", "latency": 0.5, "countdown": 2 }, }
            """);

        Assert.Null(inventory.UnavailableReason);
        // An absent latency becomes 0. The text above also has a comma after its last entry, which
        // the parser has to accept.
        Assert.Equal(new Creative("Ads/banner", 0, AdInventory.DefaultCountdownSeconds), inventory.Find("a"));
        Assert.Equal(new Creative("Ads/cover", 0.5f, 2), inventory.Find("b"));
        // Unit names are matched with regard to case.
        Assert.Null(inventory.Find("A"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    public void Without_a_usable_inventory_file_one_line_is_logged_the_start_reports_it_and_every_request_fails(string? file)
    {
        using var ads = new AdHost(file);
        InitializationStatus? status = null;
        AdNetwork.Initialize(s => status = s);
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        var interstitial = new InterstitialAd("cover");
        var failures = new List<string>();
        banner.OnAdFailedToLoad += failures.Add;
        interstitial.OnAdFailedToLoad += failures.Add;

        banner.LoadAd(AdRequest.Default());
        interstitial.LoadAd(AdRequest.Default());
        ads.Settle();

        Assert.False(status!.Ready);
        Assert.Equal(2, failures.Count);
        Assert.All(failures, f => Assert.Contains("inventory is unavailable", f));
        // Initialize and two requests all meet the same unusable inventory, yet the log may
        // mention the file only once.
        Assert.Single(ads.Host.Log.Lines, l => l.Contains("ads/inventory.json"));
    }

    [Fact]
    public void A_usable_inventory_reports_ready_on_the_main_thread()
    {
        using var ads = new AdHost();
        InitializationStatus? status = null;
        // No managed thread has the id -1, so the value can match only if the callback ran.
        var thread = -1;
        AdNetwork.Initialize(s =>
        {
            status = s;
            thread = Environment.CurrentManagedThreadId;
        });

        ads.Settle();

        Assert.True(status!.Ready);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
