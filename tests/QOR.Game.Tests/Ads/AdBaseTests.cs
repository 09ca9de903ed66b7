/*
 * Creates an ad that adds nothing to AdBase, so the log line, the starting state and the inert
 * Show and Hide are the base class's own.
 */
using Ad.Tool;
using QOR.Engine;

namespace QOR.Game.Tests.Ads;

public class AdBaseTests
{
    private sealed class PlainAd(PlatformType type) : AdBase(type, true);

    [Fact]
    public void A_new_ad_logs_its_platform_and_starts_in_AdEnter_and_the_base_show_and_hide_do_nothing()
    {
        using var host = new HeadlessHost();

        var ad = new PlainAd(PlatformType.TouTiao);
        ad.Show("banner_1", _ => Assert.Fail("called"));
        ad.Hide();

        Assert.Equal(["基类：TouTiaoBanner广告初始化"], host.Log.Lines);
        Assert.Equal(AdState.AdEnter, ad.GetState());
    }
}
