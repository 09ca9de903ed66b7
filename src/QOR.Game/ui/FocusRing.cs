using System.Numerics;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// Draws the keyboard focus: a gold ring laid around the focused button, a little outside it so the button's own look
/// stays whole, over everything of its tree (the last child of the UI root, or of the editor's canvas); switched off
/// when nothing is focused. It is made on first use, so a game played with the mouse alone has none.
/// </summary>
public static class FocusRing
{
    private const string RingName = "FocusRing";

    /// <summary>How far the ring stands outside the button, and how thick it is, in the UI root's reference pixels.</summary>
    private const float Outset = 6;
    private const float Thickness = 6;

    private static readonly Color Gold = Color.FromBytes(0xF2, 0xC1, 0x4E);

    // The four edges: anchors along one side of the ring, and the pivot on that side.
    private static readonly (string Name, Vector2 Min, Vector2 Max, Vector2 Pivot)[] Edges =
    [
        ("Top", new(0, 1), new(1, 1), new(0.5f, 1)),
        ("Bottom", new(0, 0), new(1, 0), new(0.5f, 0)),
        ("Left", new(0, 0), new(0, 1), new(0, 0.5f)),
        ("Right", new(1, 0), new(1, 1), new(1, 0.5f)),
    ];

    /// <summary>Lays the ring around <paramref name="focused"/>, under the root of its tree (the UI root, or the editor's canvas); hides it for none.</summary>
    public static void Place(Button? focused)
    {
        var drawn = World.Current.Store.Get(static _ => new Drawn());
        if (focused is not { IsActiveAndEnabled: true })
        {
            if (drawn.ring is { IsAlive: true, ActiveSelf: true } shown) shown.SetActive(false);
            return;
        }
        var root = focused.Node;
        while (root.Parent != null) root = root.Parent;
        var ring = root.Find(RingName) ?? Make(root);
        if (drawn.ring != ring && drawn.ring is { IsAlive: true, ActiveSelf: true } other) other.SetActive(false);
        drawn.ring = ring;
        if (!Matrix3x2.Invert(RectLayout.WorldMatrix(root), out var toRoot)) return;
        var bounds = RectLayout.ScreenBounds(focused.Node);
        var min = Vector2.Transform(bounds.min, toRoot) - new Vector2(Outset);
        var max = Vector2.Transform(bounds.max, toRoot) + new Vector2(Outset);
        ring.AnchoredPosition = min - RectLayout.LocalRect(root).min;
        ring.SizeDelta = max - min;
        if (!ring.ActiveSelf) ring.SetActive(true);
    }

    /// <summary>The ring last laid, in one world.</summary>
    private sealed class Drawn
    {
        public Node? ring;
    }

    private static Node Make(Node root)
    {
        var ring = Child(root, RingName, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        foreach (var (name, min, max, pivot) in Edges)
        {
            var edge = Child(ring, name, min, max, pivot);
            edge.SizeDelta = min.X == max.X ? new Vector2(Thickness, 0) : new Vector2(0, Thickness);
            var image = edge.AddComponent<Image>();
            image.color = Gold;
            image.raycastTarget = false;
        }
        return ring;
    }

    private static Node Child(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var node = new Node(name) { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot };
        node.SetParent(parent);
        node.SetAsLastSibling();
        return node;
    }
}
