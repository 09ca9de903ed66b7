/*
 * Checks what a BannerView draws and which events it raises, from load to destroy. Each test
 * builds an AdHost, creates a banner and calls LoadAd, then advances the host by frames or with
 * Settle, because a load gives no result until the host runs. Where events matter, Events is
 * attached before LoadAd so that nothing is missed. Results are read from the recorded words and
 * from the node at AdOverlay/Banner, which Find returns as null when the banner is off the screen.
 */
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

public class BannerViewTests
{
    /// <summary>
    /// The expected corners follow from a 1920 by 1080 screen with y growing upwards: right is 1920
    /// - 320 = 1600, top is 1080 - 50 = 1030, and the middle is (1920 - 320) / 2 = 800 across and
    /// (1080 - 50) / 2 = 515 up.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.TopLeft, 0, 1030)]
    [InlineData(AdPosition.Top, 800, 1030)]
    [InlineData(AdPosition.TopRight, 1600, 1030)]
    [InlineData(AdPosition.Center, 800, 515)]
    [InlineData(AdPosition.BottomLeft, 0, 0)]
    [InlineData(AdPosition.Bottom, 800, 0)]
    [InlineData(AdPosition.BottomRight, 1600, 0)]
    public void A_loaded_banner_is_drawn_320_by_50_at_its_anchored_position(AdPosition position, float x, float y)
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, position);
        var events = Events.Of(banner);

        banner.LoadAd(AdRequest.Default());
        // One frame is too short for the fill to arrive, so this pins down that loading is
        // asynchronous and puts no node up early.
        ads.Host.StepFrames(1);
        Assert.Empty(events.Seen);
        Assert.Null(ads.Find("AdOverlay/Banner"));

        ads.Settle();
        Assert.Equal(["loaded"], events.Seen);
        Assert.Equal(new Rect(x, y, 320, 50), ads.ScreenRect("AdOverlay/Banner"));
    }

    [Fact]
    public void An_unknown_unit_fails_to_load_with_a_no_fill_message_and_draws_nothing()
    {
        using var ads = new AdHost();
        var banner = new BannerView("nobody-serves-this", AdSize.Banner, AdPosition.Top);
        var events = Events.Of(banner);

        banner.LoadAd(AdRequest.Default());
        ads.Settle();

        var only = Assert.Single(events.Seen);
        Assert.StartsWith("failed: No fill", only);
        Assert.Contains("nobody-serves-this", only);
        Assert.Null(ads.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void A_click_opens_and_leaves_at_once_and_closes_a_frame_later_while_the_banner_stays()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.BottomRight);
        var events = Events.Of(banner);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();
        events.Clear();

        ads.Host.Click("AdOverlay/Banner");
        Assert.Equal(["opening", "leaving"], events.Seen);

        ads.Host.StepFrames(1);
        Assert.Equal(["opening", "leaving", "closed"], events.Seen);
        Assert.NotNull(ads.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void Hide_takes_the_banner_off_the_screen_and_show_brings_it_back()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();

        banner.Hide();
        // The node is looked up only after a frame has run, so the test does not depend on Hide
        // acting at once.
        ads.Host.StepFrames(1);
        Assert.Null(ads.Find("AdOverlay/Banner"));

        banner.Show();
        ads.Host.StepFrames(1);
        Assert.NotNull(ads.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void A_banner_hidden_before_its_fill_arrives_loads_without_drawing()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        var events = Events.Of(banner);

        banner.LoadAd(AdRequest.Default());
        // Hide lands while the fill is still pending, so the hidden state has to be remembered
        // until the fill arrives, yet "loaded" still goes out.
        banner.Hide();
        ads.Settle();

        Assert.Equal(["loaded"], events.Seen);
        Assert.Null(ads.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void A_destroyed_banner_reports_nothing_more_and_cannot_be_shown_or_loaded_again()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        var events = Events.Of(banner);

        banner.LoadAd(AdRequest.Default());
        // Destroy comes while the first load is pending. Settle then gives both that fill and the
        // second request time to arrive, and either one getting through would show up as an event
        // or a node.
        banner.Destroy();
        banner.Show();
        banner.LoadAd(AdRequest.Default());
        ads.Settle();

        Assert.Empty(events.Seen);
        Assert.Null(ads.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void A_banner_whose_picture_is_missing_draws_nothing_but_still_takes_clicks()
    {
        using var ads = new AdHost();
        var banner = new BannerView("unpictured", AdSize.Banner, AdPosition.Center);
        var events = Events.Of(banner);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();

        var image = ads.Find("AdOverlay/Banner")!.GetComponent<Image>()!;
        Assert.Null(image.sprite);
        // With no sprite, alpha 0 keeps the Image invisible while its node remains as a target for
        // the click below.
        Assert.Equal(0, image.color.a);

        ads.Host.Click("AdOverlay/Banner");
        Assert.Contains("opening", events.Seen);
    }

    [Fact]
    public void The_overlay_and_its_banner_outlive_a_scene_switch()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();

        ads.Host.World.Scenes.LoadScene("Next");
        ads.Host.StepFrames(2);

        Assert.Equal("Next", ads.Host.World.Scenes.ActiveScene.Name);
        Assert.NotNull(ads.Find("AdOverlay/Banner"));
    }
}
