/*
 * Runs one banner request for GoogleManager, which makes a new instance for each request it
 * accepts. Load builds the view, attaches the handlers and starts loading; from then on the view's
 * events move the ad state. GoogleManager refuses another banner until that state is AdExit, which
 * failure, closing and Hide all set.
 */
using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace Ad.Google;

/// <summary>One banner request: loads a banner view, shows it when it arrives and destroys it when hidden.</summary>
public class GoogleBanner : GoogleAdBase, IGoogleAd
{
    private BannerView? bannerView;
    private readonly AdPosition pos;

    public GoogleBanner(string key, AdPosition pos, bool isTest)
    {
        this.pos = pos;
        Setup(key, isTest);
    }

    protected override void Init()
    {
        var table = AdUnitTable.Current;
        dictID[AdUnitTable.TestKey] = table.IdOf(AdUnitTable.Banner, AdUnitTable.TestKey);
        dictID["banner_1"] = table.IdOf(AdUnitTable.Banner, "banner_1");
    }

    public virtual void Load(AdStateCallback? callback)
    {
        // An unknown key ends here, before the callback is stored or the state set, so the caller
        // hears nothing through the callback.
        if (!dictID.ContainsKey(adkey))
        {
            Debug.Log("谷歌不存在位置：" + pos + "的Banner广告");
            return;
        }
        this.callback = callback;
        SetAdState(AdState.AdEnter);
        bannerView = new BannerView(AdUnitId(), AdSize.Banner, pos);
        // The handlers go on before LoadAd, so no event of the load can be missed.
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView.LoadAd(AdRequest.Default());
        Debug.Log("谷歌Banner广告初始化成功:" + adkey);
    }

    public virtual void Hide()
    {
        if (bannerView == null)
        {
            Debug.Log("GoogleBanner对象为空！");
            return;
        }
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
        SetAdState(AdState.AdExit);
    }

    public virtual AdState GetAdState() => adState;

    private void HandleOnAdLoaded()
    {
        Debug.Log("Banner加载完成");
        // Hide may have cleared the field before the load finished; then nothing is shown.
        bannerView?.Show();
    }

    private void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("Banner加载失败" + message);
        // AdDefeated marks the failure; AdExit after it is what lets GoogleManager accept the next
        // banner.
        SetAdState(AdState.AdDefeated);
        SetAdState(AdState.AdExit);
    }

    private void HandleOnAdOpened()
    {
        Debug.Log("Banner广告被点击");
        SetAdState(AdState.AdStay);
    }

    private void HandleOnAdClosed()
    {
        Debug.Log("Banner关闭");
        SetAdState(AdState.AdExit);
    }

    private void HandleOnAdLeavingApplication()
    {
        Debug.Log("Banner打开商城");
        SetAdState(AdState.AdSucceed);
    }
}
