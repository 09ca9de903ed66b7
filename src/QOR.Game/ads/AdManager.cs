using Ad.Google;
using QOR.Data;
using QOR.Engine;
using QOR.Platform.Ads;

namespace Ad.Tool;

/// <summary>
/// The game's one door to advertising. It picks the ad platform at start-up and passes each show or hide request on
/// to the platform manager only while the ad switches allow that kind of ad. A switch holding exactly 1 turns its kind
/// off; the switches persist in the preference store.
/// </summary>
public partial class AdManager : SingletonClass<AdManager>
{
    public const string ISCLEARADBANNER = PrefKeys.IsClearAdBanner;
    public const string ISCLEARADREWARD = PrefKeys.IsClearAdReward;
    public const string ISCLEARADINTERSTITIAL = PrefKeys.IsClearAdInterstitial;
    public const string ISCLEARALLAD = PrefKeys.IsClearAllAd;

    internal bool isTest;
    internal PlatformType platformType;
    internal IAdManager? iad;
    internal int isClearAdBanner;
    internal int isClearAdReward;
    internal int isClearAdInterstitial;
    internal int isClearAllAd;
    // The banner of the screen on show, null when that screen has none.
    private BannerRequest? wantedBanner;

    public void Init(int index, bool isTest)
    {
        platformType = (PlatformType)index;
        this.isTest = isTest;
        PlatformTypeCheack(platformType);
        isClearAdBanner = Prefs.GetInt(PrefKeys.IsClearAdBanner, 0);
        isClearAdInterstitial = Prefs.GetInt(PrefKeys.IsClearAdInterstitial, 0);
        isClearAdReward = Prefs.GetInt(PrefKeys.IsClearAdReward, 0);
        isClearAllAd = Prefs.GetInt(PrefKeys.IsClearAllAd, 0);
    }

    /// <summary>Makes the platform manager; only Google has one, any other platform leaves ads off.</summary>
    public void PlatformTypeCheack(PlatformType type)
    {
        if (type == PlatformType.Google) iad = new GoogleManager(isTest);
    }

    /// <summary>True when no banner may be shown at all: no platform, or every ad bought off.</summary>
    public bool CheackAdCondition()
    {
        if (iad == null)
        {
            Debug.Log("平台对象为空");
            return true;
        }
        if (isClearAllAd == 1)
        {
            Debug.Log("充值去除广告了，不再显示广告");
            return true;
        }
        return false;
    }

    /// <summary>Shows the screen's banner, and remembers it so that switching banners back on brings it again.</summary>
    public void ShowAdBanner(string key, AdPosition pos, AdStateCallback? callback)
    {
        wantedBanner = new BannerRequest(key, pos, callback);
        ShowWantedBanner();
    }

    /// <summary>Takes the screen's banner away; it is no longer wanted.</summary>
    public void HideAdBanner()
    {
        wantedBanner = null;
        HideBannerShown();
    }

    public void ShowAdReward(string key, AdStateCallback? callback)
    {
        if (Allows(isClearAdReward)) iad!.ShowReward(key, callback);
    }

    public void HideAdReward()
    {
        if (Allows(isClearAdReward)) iad!.HideReward();
    }

    public void ShowAdInterstitial(string key, AdStateCallback? callback)
    {
        if (Allows(isClearAdInterstitial)) iad!.ShowInterstitial(key, callback);
    }

    public void HideAdInterstitial()
    {
        if (Allows(isClearAdInterstitial)) iad!.HideInterstitial();
    }

    private void ShowWantedBanner()
    {
        if (wantedBanner is not { } wanted || CheackAdCondition() || isClearAdBanner == 1) return;
        iad!.ShowBanner(wanted.Key, wanted.Position, wanted.Callback);
    }

    private void HideBannerShown()
    {
        if (Allows(isClearAdBanner)) iad!.HideBanner();
    }

    // Requests of a kind reach the platform only with a platform, the kind switched on and ads not all bought off.
    private bool Allows(int kindSwitch) => iad != null && kindSwitch != 1 && isClearAllAd != 1;

    private sealed record BannerRequest(string Key, AdPosition Position, AdStateCallback? Callback);
}
