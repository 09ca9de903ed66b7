using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Shrinks its node evenly, about its pivot, when its rect would not fit in its parent's with <see cref="margin"/>
/// to spare on every side: a dialog made for a wide window stays whole in a narrow one. It never enlarges.
/// The layout fits it before it places the node.
/// </summary>
public sealed class ScaleToFit : Component
{
    /// <summary>Layout pixels of the parent kept free on each side.</summary>
    public float margin = 24;

    /// <summary>
    /// Layout pixels kept free at the parent's left instead of <see cref="margin"/> while the parent is wider than
    /// tall, so a dialog leaves a side panel in sight; the node's own position places it in the room that is left.
    /// </summary>
    public float wideLeftMargin;

    internal void Fit(in Rect parentRect)
    {
        var size = RectLayout.LocalRect(Node, parentRect).size;
        var left = wideLeftMargin > 0 && parentRect.width > parentRect.height ? wideLeftMargin : margin;
        var room = parentRect.size - new Vector2(left + margin, 2 * margin);
        var scale = 1f;
        if (size.X > 0) scale = MathF.Min(scale, room.X / size.X);
        if (size.Y > 0) scale = MathF.Min(scale, room.Y / size.Y);
        scale = MathF.Max(scale, 0.01f);
        Node.LocalScale = new Vector3(scale, scale, Node.LocalScale.Z);
    }
}
