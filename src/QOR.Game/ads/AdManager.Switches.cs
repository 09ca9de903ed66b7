using QOR.Data;
using QOR.Engine;

namespace Ad.Tool;

/// <summary>The switch operations: turning one kind of ad, or all three, off and back on. Turning off hides first, while the switch still lets the hide through.</summary>
public partial class AdManager
{
    public void ClearAdBanner(Action? onFinish)
    {
        HideAdBanner();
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
        HideAdBanner();
        HideAdInterstitial();
        SetAllKinds(1);
        onFinish?.Invoke();
    }

    public void RegainAllAd(Action? onFinish)
    {
        SetAllKinds(0);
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
