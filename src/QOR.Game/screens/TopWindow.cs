using QOR.Engine;
using QOR.View;

/// <summary>Which window view keys belong to: the last shown view of the windows' layer, when no notice is up.</summary>
public static class TopWindow
{
    public static bool Is(Node? view) =>
        view?.Parent != null
        && view.Parent.Children.LastOrDefault(IsShown) == view
        && !(UIRoot.noticestation?.Children.Any(IsShown) ?? false);

    private static bool IsShown(Node node) => node.ActiveSelf && node.IsAlive;
}
