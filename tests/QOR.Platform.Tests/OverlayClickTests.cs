/*
 * Checks how the ad overlay shares the screen with the game's windows: who receives a click and
 * who is drawn on top. Each test uses WindowButton to put a button over the whole screen, so any
 * click the overlay lets through raises that button's count. InterstitialAdTests relies on the
 * same helper.
 */
using System.Numerics;
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

public class OverlayClickTests
{
    [Fact]
    public void Clicks_beside_a_banner_reach_the_window_under_the_overlay_and_clicks_on_it_do_not()
    {
        using var ads = new AdHost();
        var windowClicks = WindowButton();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.TopLeft);
        var events = Events.Of(banner);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();
        events.Clear();

        ads.Host.ClickAt(new Vector2(960, 540));
        Assert.Equal(1, windowClicks());
        Assert.Empty(events.Seen);

        // (160, 1055) is the centre of the top-left banner, which spans 320 by 50 from (0, 1030).
        // The window count has to stay at 1 from the click before.
        ads.Host.ClickAt(new Vector2(160, 1055));
        Assert.Equal(1, windowClicks());
        Assert.Contains("opening", events.Seen);
    }

    [Fact]
    public void An_empty_overlay_takes_no_clicks()
    {
        using var ads = new AdHost();
        var windowClicks = WindowButton();
        AdNetwork.Initialize(_ => { });
        ads.Settle();

        Assert.NotNull(ads.Find("AdOverlay"));
        ads.Host.Click("Window/Button");
        Assert.Equal(1, windowClicks());
    }

    [Fact]
    public void A_banner_is_drawn_after_the_windows_even_when_a_window_opens_later()
    {
        using var ads = new AdHost();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(AdRequest.Default());
        ads.Settle();
        WindowButton();
        ads.Host.StepFrames(1);

        var list = new DrawList();
        ads.Host.World.Ui.BuildDrawList(list);
        var quads = list.AsSpan().ToArray().Where(c => c.Kind == DrawCommandKind.Quad).ToList();
        Assert.True(quads.Count >= 2);
        // Quads are drawn in list order, so the last one ends up on top. It has to be the banner's
        // although the window was created afterwards.
        Assert.Equal("Ads/banner", quads[^1].Texture?.Path);
    }

    /// <summary>A window canvas with one button over the whole screen; returns how often it was clicked so far.</summary>
    internal static Func<int> WindowButton()
    {
        // The node is made without being handed a host, so it belongs to the engine's current
        // world; create the AdHost first.
        var window = new Node("Window");
        window.AddComponent(new Canvas { sortingOrder = 100 });
        var button = window.CreateChild("Button");
        button.AnchorMin = Vector2.Zero;
        button.AnchorMax = Vector2.One;
        button.AddComponent<Image>();
        // The listener and the returned function capture the same variable, so a caller reads the
        // live count at each call.
        var clicks = 0;
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        return () => clicks;
    }
}
