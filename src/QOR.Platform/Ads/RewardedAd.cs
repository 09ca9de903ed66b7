using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// A full-screen ad that rewards watching it to the end: opening when shown, a countdown, user earned a reward when
/// the countdown ends, closed when its close button is pressed (closing early earns nothing). Showing it before it
/// has loaded fails to show.
/// </summary>
public sealed class RewardedAd
{
    private readonly HouseAdServer _server = HouseAdServer.Current;
    private readonly string _adUnitId;
    private Routine? _request;
    private Creative? _loaded;
    private RewardCover? _cover;

    public RewardedAd(string adUnitId) => _adUnitId = adUnitId;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<string>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _request?.Stop();
        _request = _server.Fill(_adUnitId, Filled, message => OnAdFailedToLoad?.Invoke(message));
    }

    /// <summary>True once an ad has loaded and until it is shown.</summary>
    public bool IsLoaded() => _loaded != null;

    public void Show()
    {
        if (_loaded == null || _cover != null)
        {
            OnAdFailedToShow?.Invoke(_cover == null ? "The rewarded ad has not loaded." : "The rewarded ad is already showing.");
            return;
        }
        _cover = _server.Overlay.DrawRewarded(_loaded, Earned, Close);
        _loaded = null;
        OnAdOpening?.Invoke();
    }

    private void Filled(Creative creative)
    {
        _loaded = creative;
        OnAdLoaded?.Invoke();
    }

    private void Earned() => OnUserEarnedReward?.Invoke(Reward.HouseReward);

    private void Close()
    {
        if (_cover == null) return;
        _cover.Remove();
        _cover = null;
        OnAdClosed?.Invoke();
    }
}
