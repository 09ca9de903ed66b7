using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// A banner anchored at a screen position. Once loaded it is drawn in the ad overlay until hidden or destroyed. A click
/// raises opening and leaving the application, then, the player being back on the next frame, closed; the banner stays.
/// </summary>
public sealed class BannerView
{
    private readonly HouseAdServer _server = HouseAdServer.Current;
    private readonly string _adUnitId;
    private readonly AdSize _size;
    private readonly AdPosition _position;
    private Routine? _request;
    private Creative? _creative;
    private Node? _drawn;
    private bool _visible = true;
    private bool _destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _adUnitId = adUnitId;
        _size = size;
        _position = position;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication;

    /// <summary>Requests an ad; a request still outstanding is withdrawn.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) return;
        _request?.Stop();
        _request = _server.Fill(_adUnitId, Filled, message => OnAdFailedToLoad?.Invoke(message));
    }

    public void Show()
    {
        _visible = true;
        Redraw();
    }

    public void Hide()
    {
        _visible = false;
        Redraw();
    }

    /// <summary>Removes the banner for good: no drawing and no further events.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _request?.Stop();
        _creative = null;
        Redraw();
    }

    private void Filled(Creative creative)
    {
        _creative = creative;
        Erase();
        Redraw();
        OnAdLoaded?.Invoke();
    }

    private void Redraw()
    {
        if (_visible && _creative != null && !_destroyed) _drawn ??= _server.Overlay.DrawBanner(_creative, _size, _position, Clicked);
        else Erase();
    }

    private void Erase()
    {
        if (_drawn != null) Node.Destroy(_drawn);
        _drawn = null;
    }

    private void Clicked()
    {
        OnAdOpening?.Invoke();
        OnAdLeavingApplication?.Invoke();
        _server.Overlay.NextFrame(() =>
        {
            if (!_destroyed) OnAdClosed?.Invoke();
        });
    }
}
