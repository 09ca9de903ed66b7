using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// A full-screen ad shown once per load. Shown, it covers the window: opening when it appears, leaving the application
/// when its picture is clicked, closed when its close button is pressed.
/// </summary>
public sealed class InterstitialAd
{
    private readonly HouseAdServer _server = HouseAdServer.Current;
    private readonly string _adUnitId;
    private Routine? _request;
    private Creative? _loaded;
    private Node? _cover;
    private bool _destroyed;

    public InterstitialAd(string adUnitId) => _adUnitId = adUnitId;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) return;
        _request?.Stop();
        _request = _server.Fill(_adUnitId, Filled, message => OnAdFailedToLoad?.Invoke(message));
    }

    /// <summary>True once an ad has loaded and until it is shown.</summary>
    public bool IsLoaded() => _loaded != null && !_destroyed;

    /// <summary>Covers the window with the loaded ad; does nothing when none is loaded.</summary>
    public void Show()
    {
        if (!IsLoaded() || _cover != null) return;
        _cover = _server.Overlay.DrawInterstitial(_loaded!, () => OnAdLeavingApplication?.Invoke(), Close);
        _loaded = null;
        OnAdOpening?.Invoke();
    }

    /// <summary>Takes the ad off the screen without an event and ends it.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _request?.Stop();
        _loaded = null;
        Uncover();
    }

    private void Filled(Creative creative)
    {
        _loaded = creative;
        OnAdLoaded?.Invoke();
    }

    private void Close()
    {
        if (!Uncover()) return;
        OnAdClosed?.Invoke();
    }

    private bool Uncover()
    {
        if (_cover == null) return false;
        Node.Destroy(_cover);
        _cover = null;
        return true;
    }
}
