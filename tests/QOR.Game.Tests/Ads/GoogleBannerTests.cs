/*
 * Puts GoogleManager's banner calls through a headless AdWorld and reads the outcome in three
 * places: the log lines since the last mark, the states handed to the callback, and the live
 * Banner nodes on the overlay. A test requests a banner, then calls Settle to run the frames that
 * loading needs. NewLines moves the mark whenever it is called, so where it is called decides
 * which lines a later assertion sees.
 */
using Ad.Google;
using Ad.Tool;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

public class GoogleBannerTests
{
    [Fact]
    public void A_requested_banner_loads_shows_itself_and_stays_in_AdEnter_while_on_screen()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowBanner("banner_1", AdPosition.TopLeft, states.Add);
        // Read before any frame has run: the request is logged inside ShowBanner itself, while the
        // load line needs Settle.
        Assert.Equal(["谷歌Banner广告初始化成功:banner_1"], w.NewLines());
        w.Settle();

        Assert.Equal(["Banner加载完成"], w.NewLines());
        Assert.Equal([AdState.AdEnter], states);
        Assert.Equal(1, w.BannerCount);
    }

    [Fact]
    public void A_second_request_while_the_first_is_on_screen_is_refused()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();
        // Drops the lines of the first request, so that the refusal is the one line left to
        // compare below.
        w.NewLines();

        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();

        Assert.Equal(["谷歌Banner已经打开"], w.NewLines());
        Assert.Equal(1, w.BannerCount);
    }

    [Fact]
    public void Hiding_destroys_the_banner_and_records_AdExit_and_a_new_request_then_shows_a_new_one()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();
        google.ShowBanner("banner_1", AdPosition.TopLeft, states.Add);
        w.Settle();

        google.HideBanner();
        // A frame runs before the overlay is counted, so the test does not demand that the node is
        // gone within the HideBanner call.
        w.Host.StepFrames(1);
        Assert.Equal([AdState.AdEnter, AdState.AdExit], states);
        Assert.Equal(0, w.BannerCount);

        w.NewLines();
        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();
        Assert.Equal(["谷歌Banner广告初始化成功:banner_1", "Banner加载完成"], w.NewLines());
        Assert.Equal(1, w.BannerCount);
    }

    [Fact]
    public void Hiding_twice_or_before_any_request_only_logs()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);

        // The two messages tell two cases apart: this one comes when nothing was ever requested,
        // the other when a request was taken but its banner is already gone.
        google.HideBanner();
        Assert.Equal(["谷歌Banner对象为空"], w.NewLines());

        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();
        google.HideBanner();
        w.NewLines();
        google.HideBanner();
        Assert.Equal(["GoogleBanner对象为空！"], w.NewLines());
    }

    [Fact]
    public void A_clicked_and_returned_banner_stays_on_screen_in_AdExit_and_the_next_request_adds_a_second_one()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();
        google.ShowBanner("banner_1", AdPosition.TopLeft, states.Add);
        w.Settle();
        w.NewLines();

        // One click brings AdStay, AdSucceed and AdExit on top of the earlier AdEnter, yet the
        // node stays on the overlay.
        w.Host.Click("AdOverlay/Banner");
        w.Host.StepFrames(1);
        Assert.Equal(["Banner广告被点击", "Banner打开商城", "Banner关闭"], w.NewLines());
        Assert.Equal([AdState.AdEnter, AdState.AdStay, AdState.AdSucceed, AdState.AdExit], states);
        Assert.Equal(1, w.BannerCount);

        // AdExit lets a new request through although the old node is still there, hence two
        // banners. The hide below takes away one of them; the count does not tell which.
        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        w.Settle();
        Assert.Equal(2, w.BannerCount);

        google.HideBanner();
        w.Host.StepFrames(1);
        Assert.Equal(1, w.BannerCount);
    }

    [Fact]
    public void A_banner_that_gets_no_fill_reports_AdDefeated_then_AdExit_and_the_next_request_tries_again()
    {
        // Only the unit file is replaced: banner_1 now names a unit for which the shipped
        // inventory gives no fill.
        using var w = new AdWorld("""{ "banner": { "banner_1": "qor-house/nobody" } }""", AdWorld.Shipped);
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowBanner("banner_1", AdPosition.TopLeft, states.Add);
        w.Settle();

        Assert.Equal([AdState.AdEnter, AdState.AdDefeated, AdState.AdExit], states);
        // Index 0 is the line of the request, index 1 the failure. Only the start of the text is
        // compared, which leaves the rest of the message free.
        var failed = w.NewLines()[1];
        Assert.StartsWith("Banner加载失败No fill", failed);
        // No Settle is needed here, because the request line is logged at once and already proves
        // that the request was accepted.
        google.ShowBanner("banner_1", AdPosition.TopLeft, null);
        Assert.Equal(["谷歌Banner广告初始化成功:banner_1"], w.NewLines());
    }

    [Fact]
    public void A_key_without_an_ad_unit_logs_the_position_and_blocks_its_kind_while_it_is_the_current_banner()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        // With no unit for banner_9 the callback gets no state at all, not even AdEnter. The key
        // still takes the banner's place, so the valid banner_1 request after it is refused and
        // the hide finds no banner object.
        google.ShowBanner("banner_9", AdPosition.BottomRight, states.Add);
        google.ShowBanner("banner_1", AdPosition.BottomRight, null);
        google.HideBanner();
        w.Settle();

        Assert.Equal(["谷歌不存在位置：BottomRight的Banner广告", "谷歌Banner已经打开", "GoogleBanner对象为空！"], w.NewLines());
        Assert.Empty(states);
        Assert.Equal(0, w.BannerCount);
    }

    [Fact]
    public void A_surrounding_space_in_the_configured_id_is_trimmed()
    {
        // The id has two spaces before it and one after; a banner appears only if the trimmed id
        // is the one looked up.
        using var w = new AdWorld("""{ "banner": { "banner_1": "  qor-house/banner-1 " } }""", AdWorld.Shipped);
        var google = new GoogleManager(false);

        google.ShowBanner("banner_1", AdPosition.Top, null);
        w.Settle();

        Assert.Equal(1, w.BannerCount);
    }
}
