using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Where its node goes on a screen taller than wide: these rect values replace the node's own while the screen is
/// tall, and the node's own come back when it is not. Members a template leaves out take a new node's defaults,
/// as in the node itself. The layout applies the placement, before it places the node, whenever the shape changed.
/// </summary>
public sealed class TallPlacement : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 size;

    public Vector2 pos;

    /// <summary>A uniform scale for the node while the screen is tall.</summary>
    public float scale = 1;

    private Placement? _wide;
    private bool _tallApplied;

    internal void Apply(bool tall)
    {
        if (tall == _tallApplied) return;
        var node = Node;
        if (tall)
        {
            _wide = Placement.Of(node);
            new Placement(anchorMin, anchorMax, pivot, size, pos, new Vector3(scale, scale, 1)).ApplyTo(node);
        }
        else _wide?.ApplyTo(node);
        _tallApplied = tall;
    }

    private sealed record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Pos, Vector3 Scale)
    {
        public static Placement Of(Node node) =>
            new(node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta, node.AnchoredPosition, node.LocalScale);

        public void ApplyTo(Node node)
        {
            node.AnchorMin = AnchorMin;
            node.AnchorMax = AnchorMax;
            node.Pivot = Pivot;
            node.SizeDelta = Size;
            node.AnchoredPosition = Pos;
            node.LocalScale = Scale;
        }
    }
}
