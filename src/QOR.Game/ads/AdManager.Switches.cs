using QOR.Data;
using QOR.Engine;

namespace Ad.Tool;

/// <summary>
/// The switch operations: turning one kind of ad, or all three, off and back on. Turning off hides first, while the
/// switch still lets the hide through; turning banners back on shows again the banner the screen on show asked for.
/// </summary>
public partial class AdManager
{
    /// <summary>True unless banners, interstitials or rewarded ads are switched off.</summary>
    public bool KindsOn => isClearAdBanner != 1 && isClearAdInterstitial != 1 && isClearAdReward != 1;

    public void ClearAdBanner(Action? onFinish)
    {
        HideBannerShown();
        isClearAdBanner = Store(PrefKeys.IsClearAdBanner, 1);
        onFinish?.Invoke();
    }

    public void ClearAdReward(Action? onFinish)
    {
        HideAdReward();
        isClearAdReward = Store(PrefKeys.IsClearAdReward, 1);
        onFinish?.Invoke();
    }

    public void ClearAdInterstitial(Action? onFinish)
    {
        HideAdInterstitial();
        isClearAdInterstitial = Store(PrefKeys.IsClearAdInterstitial, 1);
        onFinish?.Invoke();
    }

    public void RegainAdBanner(Action? onFinish)
    {
        isClearAdBanner = Store(PrefKeys.IsClearAdBanner, 0);
        ShowWantedBanner();
        onFinish?.Invoke();
    }

    public void RegainAdReward(Action? onFinish)
    {
        isClearAdReward = Store(PrefKeys.IsClearAdReward, 0);
        onFinish?.Invoke();
    }

    public void RegainAdInterstitial(Action? onFinish)
    {
        isClearAdInterstitial = Store(PrefKeys.IsClearAdInterstitial, 0);
        onFinish?.Invoke();
    }

    /// <summary>Hides and turns off all three kinds; the all-ads switch itself is left as the store holds it.</summary>
    public void ClearAllAd(Action? onFinish)
    {
        HideAdReward();
        HideBannerShown();
        HideAdInterstitial();
        SetAllKinds(1);
        onFinish?.Invoke();
    }

    public void RegainAllAd(Action? onFinish)
    {
        SetAllKinds(0);
        ShowWantedBanner();
        onFinish?.Invoke();
    }

    private void SetAllKinds(int value)
    {
        isClearAdBanner = Store(PrefKeys.IsClearAdBanner, value);
        isClearAdReward = Store(PrefKeys.IsClearAdReward, value);
        isClearAdInterstitial = Store(PrefKeys.IsClearAdInterstitial, value);
    }

    private static int Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        return value;
    }
}
