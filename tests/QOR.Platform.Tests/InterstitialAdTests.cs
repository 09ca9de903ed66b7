/*
 * Checks the life of a full-screen InterstitialAd: load, show, click, close and destroy. Tests
 * load through LoadAd and Settle, call Show, then step frames before looking for nodes under
 * AdOverlay/Interstitial. Two of them also put a full-screen window button underneath, borrowed
 * from OverlayClickTests, and use its click count to prove that the ad blocks the window while
 * shown and frees it once closed.
 */
using System.Numerics;
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

public class InterstitialAdTests
{
    [Fact]
    public void A_shown_interstitial_covers_the_window_until_its_close_button_is_pressed()
    {
        using var ads = new AdHost();
        var windowClicks = OverlayClickTests.WindowButton();
        var ad = new InterstitialAd("cover");
        var events = Events.Of(ad);

        ad.LoadAd(AdRequest.Default());
        ads.Settle();
        Assert.True(ad.IsLoaded());

        ad.Show();
        ads.Host.StepFrames(1);
        Assert.Equal(["loaded", "opening"], events.Seen);
        // Show uses up the fill: IsLoaded is already false while the ad is still on the screen.
        Assert.False(ad.IsLoaded());
        Assert.Equal(new Rect(0, 0, 1920, 1080), ads.ScreenRect("AdOverlay/Interstitial"));
        // Click by path throws when something else covers the node, while ClickAt presses whatever
        // lies at the point. Together they show that the window is blocked even near the corner,
        // away from the centred picture.
        Assert.Throws<InvalidOperationException>(() => ads.Host.Click("Window/Button"));
        ads.Host.ClickAt(new Vector2(20, 20));
        Assert.Equal(0, windowClicks());

        ads.Host.Click("AdOverlay/Interstitial/Picture");
        Assert.Equal(["loaded", "opening", "leaving"], events.Seen);
        Assert.NotNull(ads.Find("AdOverlay/Interstitial"));

        ads.Host.Click("AdOverlay/Interstitial/CloseButton");
        ads.Host.StepFrames(1);
        Assert.Equal(["loaded", "opening", "leaving", "closed"], events.Seen);
        Assert.Null(ads.Find("AdOverlay/Interstitial"));
        ads.Host.Click("Window/Button");
        Assert.Equal(1, windowClicks());
    }

    [Theory]
    [InlineData("../../StreamingAssets/ads/inventory")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void An_ad_whose_picture_path_the_loader_refuses_fails_to_load_saying_so(string picture)
    {
        // With $$ only doubled braces interpolate, so the single ones stay literal JSON. The entry
        // has the right shape, so the failure concerns this one creative and not the whole
        // inventory.
        using var ads = new AdHost($$"""{ "cover": { "picture": "{{picture}}" } }""");
        var ad = new InterstitialAd("cover");
        var events = Events.Of(ad);

        ad.LoadAd(AdRequest.Default());
        ads.Settle();

        Assert.False(ad.IsLoaded());
        Assert.Equal([$"failed: Bad creative: the picture \"{picture}\" of ad unit \"cover\" is not a resource path."], events.Seen);
    }

    [Fact]
    public void Esc_closes_the_interstitial_like_its_close_button()
    {
        using var ads = new AdHost();
        var windowClicks = OverlayClickTests.WindowButton();
        var ad = new InterstitialAd("cover");
        var events = Events.Of(ad);
        ad.LoadAd(AdRequest.Default());
        ads.Settle();
        ad.Show();
        ads.Host.StepFrames(1);

        ads.Host.PressKey(Key.Escape);
        // PressKey alone changes nothing on the screen; the ad goes only once frames have run and
        // the key has been handled.
        Assert.NotNull(ads.Find("AdOverlay/Interstitial"));
        ads.Host.StepFrames(2);

        Assert.Equal(["loaded", "opening", "closed"], events.Seen);
        Assert.Null(ads.Find("AdOverlay/Interstitial"));
        ads.Host.Click("Window/Button");
        Assert.Equal(1, windowClicks());
    }

    [Fact]
    public void The_picture_keeps_the_creatives_aspect_in_the_middle_of_the_screen()
    {
        using var ads = new AdHost();
        var ad = new InterstitialAd("cover");
        ad.LoadAd(AdRequest.Default());
        ads.Settle();

        ad.Show();
        ads.Host.StepFrames(1);

        var picture = ads.ScreenRect("AdOverlay/Interstitial/Picture");
        // (960, 540) is the middle of the 1920 by 1080 screen. The ratio 480 / 270, about 1.778,
        // is compared to three decimals because the layout works in floats.
        Assert.Equal(new Vector2(960, 540), picture.center);
        Assert.Equal(480f / 270f, picture.width / picture.height, 3);
    }

    [Fact]
    public void Showing_before_it_has_loaded_does_nothing()
    {
        using var ads = new AdHost();
        var ad = new InterstitialAd("cover");
        var events = Events.Of(ad);

        ad.LoadAd(AdRequest.Default());
        // No Settle has run, so the fill is still pending. An interstitial ignores such a Show
        // silently, where a RewardedAd raises a failure event.
        ad.Show();
        ads.Host.StepFrames(1);

        Assert.Empty(events.Seen);
        Assert.Null(ads.Find("AdOverlay/Interstitial"));
    }

    [Fact]
    public void Destroying_a_shown_interstitial_uncovers_the_window_without_an_event()
    {
        using var ads = new AdHost();
        var ad = new InterstitialAd("cover");
        var events = Events.Of(ad);
        ad.LoadAd(AdRequest.Default());
        ads.Settle();
        ad.Show();
        // Leaves only what Destroy raises in the list, so an unwanted "closed" would be caught.
        events.Clear();

        ad.Destroy();
        ads.Host.StepFrames(1);

        Assert.Empty(events.Seen);
        Assert.Null(ads.Find("AdOverlay/Interstitial"));
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void An_unknown_unit_fails_to_load()
    {
        using var ads = new AdHost();
        var ad = new InterstitialAd("");
        var events = Events.Of(ad);

        ad.LoadAd(AdRequest.Default());
        ads.Settle();

        Assert.StartsWith("failed: No fill", Assert.Single(events.Seen));
        Assert.False(ad.IsLoaded());
    }
}
