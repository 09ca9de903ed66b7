using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace Ad.Google;

/// <summary>
/// The platform manager of the Google network. It keeps the latest wrapper of each kind and replaces it on a new
/// request only once it has reached <see cref="AdState.AdExit"/>; in any other state the request is refused.
/// </summary>
public class GoogleManager : IAdManager
{
    private readonly bool isTest;
    private IGoogleAd? banner;
    private IGoogleAd? reward;
    private IGoogleAd? interstitial;
    // The game shows no app-open ads, so this slot stays empty.
    protected IGoogleAd? appOpen;

    public GoogleManager(bool istest)
    {
        isTest = istest;
        AdNetwork.Initialize(_ => { });
    }

    public void ShowBanner(string key, AdPosition pos, AdStateCallback? callback)
    {
        if (IsOpen(banner))
        {
            Debug.Log("谷歌Banner已经打开");
            return;
        }
        banner = new GoogleBanner(key, pos, isTest);
        banner.Load(callback);
    }

    public void ShowInterstitial(string key, AdStateCallback? callback)
    {
        if (IsOpen(interstitial))
        {
            Debug.Log("谷歌Interstitial广告已经打开");
            return;
        }
        interstitial = new GoogleInterstitial(key, isTest);
        interstitial.Load(callback);
    }

    public void ShowReward(string key, AdStateCallback? callback)
    {
        if (IsOpen(reward))
        {
            Debug.Log("谷歌Reward已经打开");
            return;
        }
        reward = new GoogleReward(key, isTest);
        reward.Load(callback);
    }

    public void HideBanner() => Hide(banner, "谷歌Banner对象为空");

    public void HideInterstitial() => Hide(interstitial, "谷歌Interstitial对象为空");

    public void HideReward() => Hide(reward, "谷歌Reward对象为空");

    private static bool IsOpen(IGoogleAd? ad) => ad != null && ad.GetAdState() != AdState.AdExit;

    private static void Hide(IGoogleAd? ad, string noneLine)
    {
        if (ad != null) ad.Hide();
        else Debug.Log(noneLine);
    }
}
