/*
 * Runs one rewarded-ad request for GoogleManager. Load creates the ad and starts loading, and the
 * loaded handler shows it. Earning the reward and closing the ad arrive as separate events: the
 * first sets AdSucceed, the second AdExit, so AdExit alone does not mean the ad was watched.
 * GoogleManager accepts a new request only in AdExit.
 */
using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace Ad.Google;

/// <summary>One rewarded-ad request: loads the ad, shows it as soon as it has loaded and reports whether it was watched to the end.</summary>
public class GoogleReward : GoogleAdBase, IGoogleAd
{
    private RewardedAd? rewardedAd;

    public GoogleReward(string key, bool isTest) => Setup(key, isTest);

    protected override void Init()
    {
        var table = AdUnitTable.Current;
        dictID[AdUnitTable.TestKey] = table.IdOf(AdUnitTable.Reward, AdUnitTable.TestKey);
        dictID["reward_1"] = table.IdOf(AdUnitTable.Reward, "reward_1");
        Debug.Log("谷歌激励广告初始化成功");
    }

    public virtual void Load(AdStateCallback? callback)
    {
        // With an unknown key no ad is made, the callback is not stored and the state is left as
        // it was.
        if (!dictID.ContainsKey(adkey))
        {
            Debug.Log("谷歌不存在位置：" + adkey + "的激励广告");
            return;
        }
        this.callback = callback;
        SetAdState(AdState.AdEnter);
        rewardedAd = new RewardedAd(AdUnitId());
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(AdRequest.Default());
        Debug.Log("谷歌激励广告初始化成功：" + adkey);
    }

    /// <summary>Lets go of the ad; a rewarded ad cannot be destroyed, so one on screen stays until the player closes it.</summary>
    public virtual void Hide()
    {
        if (rewardedAd == null)
        {
            Debug.Log("GoogleReward对象为空！");
            return;
        }
        SetAdState(AdState.AdExit);
        // With the field cleared, a load that finishes later is ignored by HandleRewardedAdLoaded
        // instead of being shown.
        rewardedAd = null;
    }

    public virtual AdState GetAdState() => adState;

    private void HandleRewardedAdLoaded()
    {
        if (rewardedAd == null || !rewardedAd.IsLoaded()) return;
        Debug.Log("谷歌激励广告加载成功");
        rewardedAd.Show();
    }

    private void HandleRewardedAdFailedToLoad(string message)
    {
        SetAdState(AdState.AdDefeated);
        SetAdState(AdState.AdExit);
        Debug.Log("谷歌激励广告加载失败" + message);
    }

    private void HandleRewardedAdOpening()
    {
        SetAdState(AdState.AdStay);
        Debug.Log("谷歌激励广告铺满全屏");
    }

    private void HandleRewardedAdFailedToShow(string message)
    {
        // An ad can load and still fail to show; it ends as a failed load does, AdDefeated first
        // and then AdExit, so the next request is accepted.
        SetAdState(AdState.AdDefeated);
        SetAdState(AdState.AdExit);
        Debug.Log("谷歌激励广告显示失败" + message);
    }

    private void HandleUserEarnedReward(Reward _)
    {
        // AdExit is left to the closed event, so the slot stays taken until then.
        SetAdState(AdState.AdSucceed);
        Debug.Log("谷歌激励广告观看完毕，可领取奖励");
    }

    private void HandleRewardedAdClosed()
    {
        SetAdState(AdState.AdExit);
        Debug.Log("谷歌激励广告被关闭");
    }
}
