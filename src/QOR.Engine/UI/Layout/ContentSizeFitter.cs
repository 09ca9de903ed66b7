using System.Numerics;

namespace QOR.Engine;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>
/// Gives its node the height its content needs: the preferred height of the node's own layout group or text, or
/// else of a child text (so that the child, stretched over the node, shows all its lines). Run at every layout,
/// children first, so a scroll view's content grows with its text.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode verticalFit = FitMode.PreferredSize;

    /// <summary>Sets the node's height to its preferred height, given its rect and its parent's.</summary>
    internal void Fit(in Rect rect, in Rect parentRect)
    {
        if (verticalFit != FitMode.PreferredSize) return;
        var node = Node;
        var preferred = LayoutSizes.PreferredHeight(node, rect.width);
        if (preferred is not { } height) return;
        var span = (node.AnchorMax.Y - node.AnchorMin.Y) * parentRect.height;
        node.SizeDelta = new Vector2(node.SizeDelta.X, height - span);
    }
}
