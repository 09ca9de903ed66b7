using QOR.Engine;
using QOR.View;

/// <summary>
/// Which window keys belong to: the last shown view of the windows' layer, while no tip window is up and no
/// full-screen ad covers the game (the player closes the cover first, as clicks must). A fading notice takes no
/// clicks, so it takes no keys either.
/// </summary>
public static class TopWindow
{
    private static readonly string[] AdCovers = ["Interstitial", "Rewarded"];

    public static bool Is(Node? view) =>
        view?.Parent != null
        && view.Parent.Children.LastOrDefault(IsShown) == view
        && !(UIRoot.noticestation?.Children.Any(IsTipWindow) ?? false)
        && !AdCoverShown();

    /// <summary>
    /// The view the player acts on now: an ad's cover, else a tip window, else the last shown window, else (a scene
    /// drawn on its own canvas, the editor's) the active scene's first root; null when there is none.
    /// </summary>
    public static Node? Scope()
    {
        if (AdCoverShown()) return LastOf(World.Current.Store.Get(static _ => new FoundOverlay()).node, IsAdCover);
        if (LastOf(UIRoot.noticestation, IsTipWindow) is { } tip) return tip;
        if (LastOf(UIRoot.workstation, IsShown) is { } window) return window;
        foreach (var root in World.Current.Scenes.ActiveScene.Roots)
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() != null) return root;
        return null;
    }

    // Plain loops: the level screen asks every frame and must not allocate.
    private static Node? LastOf(Node? layer, Func<Node, bool> shown)
    {
        if (layer == null) return null;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
            if (shown(layer.GetChild(i))) return layer.GetChild(i);
        return null;
    }

    private static bool IsAdCover(Node node) => IsShown(node) && AdCovers.Contains(node.name);

    // The overlay lives as long as its world; it is looked up again only when the last one found is gone.
    private static bool AdCoverShown()
    {
        var found = World.Current.Store.Get(static _ => new FoundOverlay());
        if (found.node is not { IsAlive: true }) found.node = Node.FindActive(QOR.Platform.Ads.AdOverlay.NodeName);
        return found.node is { ActiveInHierarchy: true } overlay && overlay.Children.Any(c => IsShown(c) && AdCovers.Contains(c.name));
    }

    private static bool IsShown(Node node) => node.ActiveSelf && node.IsAlive;

    /// <summary>The ad overlay of one world, once found.</summary>
    private sealed class FoundOverlay
    {
        public Node? node;
    }

    private static bool IsTipWindow(Node node) => IsShown(node) && node.GetComponent<Notice>() == null;
}
