/*
 * Runs one full-screen ad request for GoogleManager. Load creates the ad, wires its events and
 * starts loading, and the loaded handler shows it without a further call. The other handlers turn
 * events into ad states, and GoogleManager takes a new interstitial only after AdExit, set on
 * failure, on closing and by Hide.
 */
using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace Ad.Google;

/// <summary>One interstitial request: loads the ad and covers the window with it as soon as it has loaded.</summary>
public class GoogleInterstitial : GoogleAdBase, IGoogleAd
{
    private InterstitialAd? interstitial;

    public GoogleInterstitial(string key, bool isTest) => Setup(key, isTest);

    protected override void Init()
    {
        var table = AdUnitTable.Current;
        dictID[AdUnitTable.TestKey] = table.IdOf(AdUnitTable.Interstitial, AdUnitTable.TestKey);
        dictID["Interstitial_1"] = table.IdOf(AdUnitTable.Interstitial, "Interstitial_1");
    }

    /// <summary>An unknown key is asked for under an empty id, which the network cannot fill.</summary>
    public virtual void Load(AdStateCallback? callback)
    {
        this.callback = callback;
        SetAdState(AdState.AdEnter);
        interstitial = new InterstitialAd(AdUnitId());
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        interstitial.LoadAd(AdRequest.Default());
        Debug.Log("谷歌插屏广告初始化成功:" + adkey);
    }

    public virtual void Hide()
    {
        if (interstitial == null)
        {
            Debug.Log("GoogleInterstitial对象为空！");
            return;
        }
        // AdExit is set while the ad is still held; clearing the field afterwards makes a second
        // Hide only log.
        SetAdState(AdState.AdExit);
        interstitial.Destroy();
        interstitial = null;
    }

    public virtual AdState GetAdState() => adState;

    private void HandleOnAdLoaded()
    {
        Debug.Log("插屏广告加载完成");
        // The field is null if Hide ran while the ad was loading, and the ad is then not shown.
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }

    private void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("插屏广告加载失败" + message);
        SetAdState(AdState.AdDefeated);
        SetAdState(AdState.AdExit);
    }

    private void HandleOnAdOpened()
    {
        Debug.Log("插屏广告铺满全屏");
        SetAdState(AdState.AdStay);
    }

    private void HandleOnAdClosed()
    {
        Debug.Log("关闭插屏广告");
        SetAdState(AdState.AdExit);
    }

    private void HandleOnAdLeavingApplication()
    {
        Debug.Log("广告播放完成");
        // Set when the player leaves for another application; the slot in GoogleManager stays
        // taken until AdExit follows.
        SetAdState(AdState.AdSucceed);
    }
}
