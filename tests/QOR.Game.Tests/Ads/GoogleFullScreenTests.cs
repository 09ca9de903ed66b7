/*
 * Follows interstitials and rewarded ads from the request to AdExit through GoogleManager in a
 * headless AdWorld. After ShowInterstitial or ShowReward, Settle runs the frames in which the ad
 * loads and covers the window by itself; clicks on the overlay's nodes then stand for the player.
 * The tests compare the order of callback states with the log lines since the last mark, and look
 * up the overlay node where its presence matters.
 */
using Ad.Google;
using Ad.Tool;

namespace QOR.Game.Tests.Ads;

public class GoogleFullScreenTests
{
    [Fact]
    public void An_interstitial_covers_the_window_when_loaded_and_ends_in_AdExit_when_closed()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowInterstitial("Interstitial_1", states.Add);
        w.Settle();
        Assert.Equal(["谷歌插屏广告初始化成功:Interstitial_1", "插屏广告加载完成", "插屏广告铺满全屏"], w.NewLines());
        Assert.NotNull(w.Find("AdOverlay/Interstitial"));

        // The ad is still on screen, so this request is refused and logs a single line.
        google.ShowInterstitial("Interstitial_1", null);
        Assert.Equal(["谷歌Interstitial广告已经打开"], w.NewLines());

        // The picture has to be clicked before the close button: that click brings the completion
        // line and AdSucceed, the close button only AdExit.
        w.Host.Click("AdOverlay/Interstitial/Picture");
        w.Host.Click("AdOverlay/Interstitial/CloseButton");
        w.Host.StepFrames(1);
        Assert.Equal(["广告播放完成", "关闭插屏广告"], w.NewLines());
        Assert.Equal([AdState.AdEnter, AdState.AdStay, AdState.AdSucceed, AdState.AdExit], states);
        Assert.Null(w.Find("AdOverlay/Interstitial"));

        google.ShowInterstitial("Interstitial_1", null);
        Assert.Equal(["谷歌插屏广告初始化成功:Interstitial_1"], w.NewLines());
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_ends_in_AdExit_so_the_next_showing_requests_a_new_one()
    {
        // An empty interstitial map still lets the request start: the request line comes first,
        // the No fill line second. This differs from a reward key without a unit, which is turned
        // away before any load.
        using var w = new AdWorld("""{ "interstitial": {} }""", AdWorld.Shipped);
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowInterstitial("Interstitial_1", states.Add);
        w.Settle();

        Assert.Equal([AdState.AdEnter, AdState.AdDefeated, AdState.AdExit], states);
        Assert.StartsWith("插屏广告加载失败No fill", w.NewLines()[1]);
        google.ShowInterstitial("Interstitial_1", null);
        Assert.Equal(["谷歌插屏广告初始化成功:Interstitial_1"], w.NewLines());
    }

    [Fact]
    public void Hiding_an_interstitial_takes_it_off_the_screen_and_a_second_hide_only_logs()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();
        google.ShowInterstitial("Interstitial_1", states.Add);
        w.Settle();
        w.NewLines();

        // Two hides with no frame between them: the first logs nothing and the second finds no
        // object, so the manager lets go of the ad within the call. AdSucceed is missing from the
        // states because the picture was not clicked.
        google.HideInterstitial();
        google.HideInterstitial();
        w.Host.StepFrames(1);

        Assert.Equal([AdState.AdEnter, AdState.AdStay, AdState.AdExit], states);
        Assert.Equal(["GoogleInterstitial对象为空！"], w.NewLines());
        Assert.Null(w.Find("AdOverlay/Interstitial"));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_succeeds_before_it_is_closed()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowReward("reward_1", states.Add);
        w.Settle();
        // Five seconds on top of Settle's one take the ad to its end, so AdSucceed comes before
        // the close.
        w.Host.StepSeconds(5, 0.02f);
        w.Host.Click("AdOverlay/Rewarded/CloseButton");

        Assert.Equal([AdState.AdEnter, AdState.AdStay, AdState.AdSucceed, AdState.AdExit], states);
        // This is the whole log since the world was made. The first line, without a key, comes
        // from the first ShowReward and not from the constructor, as the banner tests show no such
        // line.
        Assert.Equal(["谷歌激励广告初始化成功", "谷歌激励广告初始化成功：reward_1", "谷歌激励广告加载成功", "谷歌激励广告铺满全屏",
            "谷歌激励广告观看完毕，可领取奖励", "谷歌激励广告被关闭"], w.NewLines());
    }

    [Fact]
    public void A_rewarded_ad_closed_before_the_end_reports_AdStay_then_AdExit_without_success()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);
        var states = new List<AdState>();

        google.ShowReward("reward_1", states.Add);
        w.Settle();
        // Closed straight after Settle, when the ad has been up for a second at most. The six
        // seconds that follow show that no late AdSucceed arrives once the ad is closed.
        w.Host.Click("AdOverlay/Rewarded/CloseButton");
        w.Host.StepSeconds(6, 0.02f);

        Assert.Equal([AdState.AdEnter, AdState.AdStay, AdState.AdExit], states);
    }

    [Fact]
    public void A_reward_key_without_an_ad_unit_is_logged_and_blocks_further_rewards()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);

        // Three calls give four lines, since the first ShowReward also writes the line without a
        // key. reward_9 then counts as the open reward, so reward_1 is refused although it has a
        // unit.
        google.ShowReward("reward_9", null);
        google.ShowReward("reward_1", null);
        google.HideReward();

        Assert.Equal(["谷歌激励广告初始化成功", "谷歌不存在位置：reward_9的激励广告", "谷歌Reward已经打开", "GoogleReward对象为空！"], w.NewLines());
    }

    [Fact]
    public void Hiding_before_any_request_names_the_kind()
    {
        using var w = new AdWorld();
        var google = new GoogleManager(false);

        google.HideInterstitial();
        google.HideReward();

        Assert.Equal(["谷歌Interstitial对象为空", "谷歌Reward对象为空"], w.NewLines());
    }
}
