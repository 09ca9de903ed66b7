/*
 * Checks which ad requests AdManager lets through to its platform manager, depending on the stored
 * switches. Most tests set Prefs, call Started to initialise the singleton and swap in a recording
 * fake, then use Show, Hide and Clear to reach the methods for one kind of ad. What the fake
 * recorded, what was logged and what Prefs now holds give the verdict. A few tests keep the
 * manager that Init chooses, to cover the platform choice and a real banner.
 */
using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

public class AdManagerGatingTests
{
    private const string NoPlatform = "平台对象为空";
    private const string AllBoughtOff = "充值去除广告了，不再显示广告";

    /// <summary>
    /// All 27 combinations of kind, own switch and all-ads switch. The value 2 is there to show
    /// that only exactly 1 blocks, not just anything other than 0.
    /// </summary>
    public static TheoryData<string, int, int> Switches()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var kind in new[] { "Banner", "Reward", "Interstitial" })
            foreach (var own in new[] { 0, 1, 2 })
                foreach (var all in new[] { 0, 1, 2 })
                    data.Add(kind, own, all);
        return data;
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Requests_of_a_kind_pass_only_while_neither_its_switch_nor_the_all_ads_switch_holds_1(string kind, int own, int all)
    {
        using var w = new AdWorld();
        // Written before Started, because Init reads the switches from the store.
        Prefs.SetInt("isClearAd" + kind, own);
        Prefs.SetInt(AdManager.ISCLEARALLAD, all);
        var fake = Started();
        // Discards the lines logged during start-up, so the later check sees only what the
        // requests log.
        w.NewLines();

        Show(kind);
        Hide(kind);

        var passes = own != 1 && all != 1;
        // Show and Hide pass or fail together: own = 2 with all = 0 gives two calls, own = 1 gives
        // none.
        Assert.Equal(passes ? 2 : 0, fake.Calls.Count);
        // Only a banner request refused by the all-ads switch is logged, whatever the banner's own
        // switch holds. The refused Hide stays silent, so there is one line and not two.
        var refusedBannerLogs = kind == "Banner" && all == 1;
        Assert.Equal(refusedBannerLogs ? [AllBoughtOff] : [], w.NewLines());
    }

    [Fact]
    public void Before_Init_a_banner_request_logs_the_missing_platform_and_nothing_else_does_anything()
    {
        using var w = new AdWorld();
        var manager = AdManager.Instance;

        manager.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
        manager.HideAdBanner();
        manager.ShowAdInterstitial("Interstitial_1", null);
        manager.ShowAdReward("reward_1", null);
        w.Host.StepFrames(2);

        // One line for five steps: the hide, interstitial and reward calls return silently when
        // there is no platform manager.
        Assert.Equal([NoPlatform], w.NewLines());
        Assert.Null(w.Find("AdOverlay"));
    }

    [Fact]
    public void The_TouTiao_platform_has_no_manager_so_no_ad_is_ever_requested()
    {
        using var w = new AdWorld();
        // Platform number 1 leaves iad null, so requests behave as they do before Init.
        AdManager.Instance.Init(1, false);

        AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
        AdManager.Instance.ShowAdInterstitial("Interstitial_1", null);
        w.Host.StepFrames(2);

        Assert.Null(AdManager.Instance.iad);
        Assert.Equal(PlatformType.TouTiao, AdManager.Instance.platformType);
        Assert.Equal([NoPlatform], w.NewLines());
        Assert.Null(w.Find("AdOverlay"));
    }

    [Fact]
    public void The_Google_platform_gets_its_manager_and_the_switches_are_read_from_the_store()
    {
        using var w = new AdWorld();
        Prefs.SetInt(AdManager.ISCLEARADREWARD, 1);
        Prefs.SetInt(AdManager.ISCLEARALLAD, 2);

        AdManager.Instance.Init(0, true);

        Assert.IsType<Ad.Google.GoogleManager>(AdManager.Instance.iad);
        Assert.True(AdManager.Instance.isTest);
        // Switches without a stored value read as 0, and a 2 is kept as it is.
        Assert.Equal((0, 1, 0, 2), (AdManager.Instance.isClearAdBanner, AdManager.Instance.isClearAdReward,
            AdManager.Instance.isClearAdInterstitial, AdManager.Instance.isClearAllAd));
    }

    [Theory]
    [InlineData("Banner", "HideBanner")]
    [InlineData("Reward", "HideReward")]
    [InlineData("Interstitial", "HideInterstitial")]
    public void Switching_a_kind_off_hides_it_first_then_stores_1_and_refuses_it_from_then_on(string kind, string hide)
    {
        using var w = new AdWorld();
        var fake = Started();
        var finished = 0;

        Clear(kind, () => finished++);
        Show(kind);
        Hide(kind);

        // The fake notes the stored value at the moment of hiding. It is still 0, because a hide
        // issued after storing 1 would be refused and the ad would stay up. The later Show and
        // Hide leave no entry.
        Assert.Equal([hide + " stored=0"], fake.Calls);
        Assert.Equal(1, Prefs.GetInt("isClearAd" + kind));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Switching_a_kind_back_on_lets_its_next_request_through_without_showing_anything_itself()
    {
        using var w = new AdWorld();
        var fake = Started();
        AdManager.Instance.ClearAdBanner(null);
        // Drops the hide recorded by ClearAdBanner, so that anything found afterwards comes from
        // regaining.
        fake.Calls.Clear();
        var finished = 0;

        AdManager.Instance.RegainAdBanner(() => finished++);
        Assert.Empty(fake.Calls);
        AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);

        Assert.Equal(["ShowBanner banner_1 TopLeft"], fake.Calls);
        // The default of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt(AdManager.ISCLEARADBANNER, 9));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ClearAllAd_hides_reward_banner_and_interstitial_then_stores_1_for_each_but_leaves_the_all_ads_key()
    {
        using var w = new AdWorld();
        var fake = Started();
        var finished = 0;

        AdManager.Instance.ClearAllAd(() => finished++);

        // The order of the three hides is part of the expectation, and each happens while its own
        // switch is still 0.
        Assert.Equal(["HideReward stored=0", "HideBanner stored=0", "HideInterstitial stored=0"], fake.Calls);
        Assert.Equal((1, 1, 1), (Prefs.GetInt(AdManager.ISCLEARADBANNER), Prefs.GetInt(AdManager.ISCLEARADREWARD),
            Prefs.GetInt(AdManager.ISCLEARADINTERSTITIAL)));
        // The all-ads switch is separate: clearing every kind must not create its key.
        Assert.False(Prefs.HasKey(AdManager.ISCLEARALLAD));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void RegainAllAd_clears_the_three_kinds_but_ads_stay_off_while_the_all_ads_key_holds_1()
    {
        using var w = new AdWorld();
        Prefs.SetInt(AdManager.ISCLEARALLAD, 1);
        var fake = Started();
        AdManager.Instance.ClearAllAd(null);

        AdManager.Instance.RegainAllAd(null);
        foreach (var kind in new[] { "Banner", "Reward", "Interstitial" }) Show(kind);

        // Also covers ClearAllAd above: with the all-ads switch at 1 even its hides do not reach
        // the manager, though the three kinds are still stored.
        Assert.Empty(fake.Calls);
        Assert.Equal((0, 0, 0, 1), (Prefs.GetInt(AdManager.ISCLEARADBANNER), Prefs.GetInt(AdManager.ISCLEARADREWARD),
            Prefs.GetInt(AdManager.ISCLEARADINTERSTITIAL), Prefs.GetInt(AdManager.ISCLEARALLAD)));
    }

    [Fact]
    public void A_banner_on_screen_is_taken_down_by_ClearAdBanner_and_not_shown_again()
    {
        using var w = new AdWorld();
        AdManager.Instance.Init(0, false);
        AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
        // The banner appears only once loading has finished, so without this the count would not
        // prove that it was ever up.
        w.Settle();
        Assert.Equal(1, w.BannerCount);

        AdManager.Instance.ClearAdBanner(null);
        AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();

        Assert.Equal(0, w.BannerCount);
    }

    /// <summary>The manager started on the Google platform, with a recording manager in its place.</summary>
    private static FakeAdManager Started()
    {
        AdManager.Instance.Init(0, false);
        var fake = new FakeAdManager();
        // Must come after Init, which assigns a manager of its own for this platform.
        AdManager.Instance.iad = fake;
        return fake;
    }

    /// <summary>
    /// Any kind other than Banner and Reward is treated as an interstitial, here and in the two
    /// helpers below, so a misspelt name would not fail by itself.
    /// </summary>
    private static void Show(string kind)
    {
        var m = AdManager.Instance;
        if (kind == "Banner") m.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
        else if (kind == "Reward") m.ShowAdReward("reward_1", null);
        else m.ShowAdInterstitial("Interstitial_1", null);
    }

    private static void Hide(string kind)
    {
        var m = AdManager.Instance;
        if (kind == "Banner") m.HideAdBanner();
        else if (kind == "Reward") m.HideAdReward();
        else m.HideAdInterstitial();
    }

    private static void Clear(string kind, Action onFinish)
    {
        var m = AdManager.Instance;
        if (kind == "Banner") m.ClearAdBanner(onFinish);
        else if (kind == "Reward") m.ClearAdReward(onFinish);
        else m.ClearAdInterstitial(onFinish);
    }
}
