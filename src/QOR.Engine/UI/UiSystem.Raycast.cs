using System.Numerics;

namespace QOR.Engine;

public sealed partial class UiSystem
{
    /// <summary>The node of the topmost raycast target under <paramref name="screenPoint"/> (pixels, y up); null when none.</summary>
    public Node? Raycast(Vector2 screenPoint)
    {
        var screen = ScreenRect;
        var canvases = SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(canvases[i].Node, screen, Matrix3x2.Identity, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Node? RaycastTree(Node node, in Rect parentRect, in Matrix3x2 parentWorld, Vector2 point)
    {
        var rect = RectLayout.LocalRect(node, parentRect, out var local);
        var world = local * parentWorld;
        var inside = Contains(rect, world, point);
        var parts = UiParts.Of(node);
        if (!inside && parts.Mask is { IsActiveAndEnabled: true }) return null;
        var children = node.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!IsShown(children[i])) continue;
            var hit = RaycastTree(children[i], rect, world, point);
            if (hit != null) return hit;
        }
        if (!inside) return null;
        foreach (var graphic in parts.Graphics)
            if (graphic is { IsActiveAndEnabled: true, raycastTarget: true }) return node;
        return null;
    }
}
