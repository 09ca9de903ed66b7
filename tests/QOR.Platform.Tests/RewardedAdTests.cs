/*
 * Checks that a RewardedAd pays out only after its countdown has run to the end. Tests load the
 * ad, show it and move time on with StepSeconds in steps of 0.02 seconds, reading the countdown
 * label and the recorded events along the way. The timings rest on the "cover" unit counting down
 * from 3 seconds.
 */
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

public class RewardedAdTests
{
    [Fact]
    public void Watched_to_the_end_the_ad_counts_down_rewards_and_closes_when_closed()
    {
        using var ads = new AdHost();
        var ad = new RewardedAd("cover");
        var events = Events.Of(ad);
        ad.LoadAd(AdRequest.Default());
        ads.Settle();

        ad.Show();
        ads.Host.StepFrames(1);
        Assert.Equal(["loaded", "opening"], events.Seen);
        Assert.Equal("3", Countdown(ads));

        ads.Host.StepSeconds(1.5f, 0.02f);
        // About 1.5 seconds are left here and the label reads "2", so the remaining time is
        // rounded up. The next 2 seconds bring the total to 3.5, past the end, and the reward
        // comes once while the ad stays open.
        Assert.Equal("2", Countdown(ads));
        Assert.DoesNotContain("earned", events.Seen);

        ads.Host.StepSeconds(2, 0.02f);
        Assert.Equal(["loaded", "opening", "earned"], events.Seen);
        Assert.NotNull(ads.Find("AdOverlay/Rewarded"));

        ads.Host.Click("AdOverlay/Rewarded/CloseButton");
        Assert.Equal(["loaded", "opening", "earned", "closed"], events.Seen);
        ads.Host.StepFrames(1);
        Assert.Null(ads.Find("AdOverlay/Rewarded"));
    }

    [Fact]
    public void Closing_before_the_countdown_ends_earns_nothing()
    {
        using var ads = new AdHost();
        var ad = new RewardedAd("cover");
        var events = Events.Of(ad);
        ad.LoadAd(AdRequest.Default());
        ads.Settle();
        ad.Show();
        ads.Host.StepSeconds(1, 0.02f);

        ads.Host.Click("AdOverlay/Rewarded/CloseButton");
        // Runs to 5 seconds in total, well past the 3 at which the reward would have come, to show
        // that closing stopped the countdown.
        ads.Host.StepSeconds(4, 0.02f);

        Assert.Equal(["loaded", "opening", "closed"], events.Seen);
    }

    [Fact]
    public void Showing_before_it_has_loaded_fails_to_show()
    {
        using var ads = new AdHost();
        var ad = new RewardedAd("cover");
        var events = Events.Of(ad);

        ad.LoadAd(AdRequest.Default());
        ad.Show();

        // No frame has run since Show, so the failure is raised inside the call itself.
        Assert.StartsWith("failed to show:", Assert.Single(events.Seen));
        Assert.Null(ads.Find("AdOverlay/Rewarded"));
    }

    /// <summary>
    /// Works only while the ad is on the screen; otherwise Find returns null and the test stops
    /// with an exception.
    /// </summary>
    private static string Countdown(AdHost ads) => ads.Find("AdOverlay/Rewarded/Countdown/Text")!.GetComponent<Text>()!.text;
}
