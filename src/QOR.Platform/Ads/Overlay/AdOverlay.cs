using System.Numerics;
using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// The layer the house ads are drawn in: a canvas on its own node that survives scene switches and sorts above every
/// window. The layer itself takes no clicks; only the ads drawn in it do, so the game under it stays playable.
/// It also runs the network's fills and countdowns, which therefore outlive any scene.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string NodeName = "AdOverlay";
    public const int SortingOrder = 1000;

    internal static AdOverlay Create()
    {
        var node = new Node(NodeName);
        Node.DontDestroyOnLoad(node);
        node.AddComponent(new Canvas { sortingOrder = SortingOrder });
        node.AddComponent(new CanvasScaler
        {
            uiScaleMode = ScaleMode.ScaleWithScreenSize,
            referenceResolution = new Vector2(1920, 1080),
            matchWidthOrHeight = 0.5f,
            minimumTextPixels = 14,
        });
        return node.AddComponent<AdOverlay>();
    }

    /// <summary>A banner at its anchored position, on top of the banners already drawn, marked as an ad.</summary>
    internal Node DrawBanner(Creative creative, AdSize size, AdPosition position, Action onClick)
    {
        var corner = Anchor(position);
        var banner = AdWidgets.Panel(Node, "Banner", corner, corner, new Vector2(size.Width, size.Height));
        banner.Pivot = corner;
        AdWidgets.Picture(banner, creative.Picture);
        AdWidgets.Clickable(banner, onClick);
        AdWidgets.Tag(banner);
        return banner;
    }

    /// <summary>A cover over the whole window with the ad's picture and a close button.</summary>
    internal Node DrawInterstitial(Creative creative, Action onPictureClick, Action onClose)
    {
        var cover = AdWidgets.Cover(Node, "Interstitial", onClose);
        AdWidgets.Clickable(AdWidgets.CentredPicture(cover, creative.Picture), onPictureClick);
        return cover;
    }

    /// <summary>A cover like the interstitial's, whose countdown calls <paramref name="onEarned"/> when it runs out.</summary>
    internal RewardCover DrawRewarded(Creative creative, Action onEarned, Action onClose)
    {
        var cover = AdWidgets.Cover(Node, "Rewarded", onClose);
        AdWidgets.CentredPicture(cover, creative.Picture);
        return new RewardCover(this, cover, creative.CountdownSeconds, onEarned);
    }

    /// <summary>
    /// Esc presses the close button of the full-screen ad on top, as a click on it would. The press waits for the
    /// next frame, so the cover still holds this frame's Esc back from the game under it.
    /// </summary>
    public override double SecondsUntilDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            var cover = Node.GetChild(i);
            if (!cover.ActiveSelf || !cover.IsAlive || cover.name is not ("Interstitial" or "Rewarded")) continue;
            var close = cover.Find("CloseButton")?.GetComponent<Button>();
            if (close != null) NextFrame(close.Press);
            return;
        }
    }

    /// <summary>Runs <paramref name="action"/> in a later frame than this one.</summary>
    internal void NextFrame(Action action) => StartRoutine(AfterThisFrame(action));

    private static IEnumerator<Wait> AfterThisFrame(Action action)
    {
        var frame = Time.frameCount;
        yield return Wait.Until(() => Time.frameCount > frame);
        action();
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1),
        AdPosition.Bottom => new Vector2(0.5f, 0),
        AdPosition.TopLeft => new Vector2(0, 1),
        AdPosition.TopRight => new Vector2(1, 1),
        AdPosition.BottomLeft => new Vector2(0, 0),
        AdPosition.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };
}
