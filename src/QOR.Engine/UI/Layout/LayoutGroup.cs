using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Places its node's children (active ones that are not being destroyed, in child order) from the top-left corner
/// of its rect, inside the padding. It sets their anchors to that corner and their positions; the children's pivots
/// are kept. <see cref="UiSystem"/> runs it at every layout.
/// </summary>
public abstract class LayoutGroup : Component
{
    public float paddingLeft;

    public float paddingRight;

    public float paddingTop;

    public float paddingBottom;

    /// <summary>Where the children sit in the padded rect when they do not fill it.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Sizes and places what can be placed before the children are laid out themselves.</summary>
    internal abstract void PlaceBeforeChildren(in Rect rect);

    /// <summary>Places what needs the children's own layout (their heights).</summary>
    internal virtual void PlaceAfterChildren(in Rect rect)
    {
    }

    /// <summary>The height the children need at that width, padding included.</summary>
    internal abstract float PreferredHeight(float width);

    internal static bool IsLaidOut(Node child) => child.ActiveSelf && child.IsAlive;

    internal int LaidOutCount()
    {
        var count = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (IsLaidOut(child)) count++;
        }
        return count;
    }

    /// <summary>Puts <paramref name="child"/>'s rect at (left, top) from the top-left corner, y down, with that size.</summary>
    internal static void PlaceAt(Node child, float left, float top, Vector2 size)
    {
        var corner = new Vector2(0, 1);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.LocalPosition = new Vector3(left + pivot.X * size.X, -(top + (1 - pivot.Y) * size.Y), child.LocalPosition.Z);
    }
}
