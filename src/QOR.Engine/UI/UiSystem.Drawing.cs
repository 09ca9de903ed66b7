/*
 * Walks the canvases' node trees depth first, adding a node's graphics before its children so that
 * the children paint over them, and hands each node's rect, world matrix and clip down to its
 * children.
 */
using System.Numerics;

namespace QOR.Engine;

public sealed partial class UiSystem
{
    /// <summary>Fills <paramref name="list"/> with this frame's drawing, in painter's order; see <see cref="DrawList"/>.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        var screen = ScreenRect;
        foreach (var canvas in SortedCanvases()) Draw(list, canvas.Node, screen, Matrix3x2.Identity, screen);
    }

    private static void Draw(DrawList list, Node node, in Rect parentRect, in Matrix3x2 parentWorld, in Rect clip)
    {
        var rect = RectLayout.LocalRect(node, parentRect, out var local);
        var world = local * parentWorld;
        var parts = UiParts.Of(node);
        foreach (var graphic in parts.Graphics)
            if (graphic.IsActiveAndEnabled) graphic.Draw(list, world, rect, clip);
        var masked = parts.Mask is { IsActiveAndEnabled: true };
        var childClip = masked ? clip.Intersect(RectLayout.Bounds(rect, world)) : clip;
        // Leaves before PushClip, so pushes and pops stay paired. The node's own graphics were
        // already drawn above with the outer clip, since a mask narrows it for the children alone.
        if (childClip.width <= 0 || childClip.height <= 0) return;
        if (masked) list.PushClip(childClip);
        var children = node.children;
        for (var i = 0; i < children.Count; i++)
            if (IsShown(children[i])) Draw(list, children[i], rect, world, childClip);
        if (masked) list.PopClip();
    }
}
