using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Stacks children top-down, <see cref="spacing"/> apart, inside the padding. With <see cref="childControlWidth"/>
/// each child takes the padded width, otherwise it keeps its width and sits as <see cref="LayoutGroup.childAlignment"/>
/// says; with <see cref="childControlHeight"/> each child takes its preferred height (from its text or its own layout).
/// The stack's height is the sum of the children's, which a <see cref="ContentSizeFitter"/> can give the node.
/// </summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float spacing;

    public bool childControlWidth = true;

    public bool childControlHeight;

    internal override void PlaceBeforeChildren(in Rect rect)
    {
        if (!childControlWidth) return;
        var width = InnerWidth(rect.width);
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (IsLaidOut(child)) child.SizeDelta = new Vector2(width, child.SizeDelta.Y);
        }
    }

    internal override void PlaceAfterChildren(in Rect rect)
    {
        var inner = InnerWidth(rect.width);
        var stack = StackHeight(rect.width);
        var top = paddingTop + Math.Max(0, rect.height - paddingTop - paddingBottom - stack) * (1 - childAlignment.Vertical());
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;
            var size = ChildSize(child, inner);
            PlaceAt(child, paddingLeft + (inner - size.X) * childAlignment.Horizontal(), top, size);
            top += size.Y + spacing;
        }
    }

    internal override float PreferredHeight(float width) => paddingTop + paddingBottom + StackHeight(width);

    private float StackHeight(float width)
    {
        var inner = InnerWidth(width);
        var height = 0f;
        var count = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;
            height += ChildSize(child, inner).Y;
            count++;
        }
        return count == 0 ? 0 : height + (count - 1) * spacing;
    }

    private Vector2 ChildSize(Node child, float inner)
    {
        var width = childControlWidth ? inner : child.SizeDelta.X;
        var height = childControlHeight ? LayoutSizes.PreferredHeight(child, width) ?? child.SizeDelta.Y : child.SizeDelta.Y;
        return new Vector2(width, height);
    }

    private float InnerWidth(float width) => width - paddingLeft - paddingRight;
}
