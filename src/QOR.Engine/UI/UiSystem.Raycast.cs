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
        var parts = UiParts.Of(node);
        // Whether the point is inside takes the matrix's inverse: it is worked out only for a mask or a target.
        var masked = parts.Mask is { IsActiveAndEnabled: true };
        if (masked && !Contains(rect, world, point)) return null;
        var children = node.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!IsShown(children[i])) continue;
            var hit = RaycastTree(children[i], rect, world, point);
            if (hit != null) return hit;
        }
        return IsTarget(parts) && (masked || Contains(rect, world, point)) ? node : null;
    }

    private static bool IsTarget(UiParts parts)
    {
        foreach (var graphic in parts.Graphics)
            if (graphic is { IsActiveAndEnabled: true, raycastTarget: true }) return true;
        return false;
    }
}
