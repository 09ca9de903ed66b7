using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Computes where nodes are, from their rect fields, with no cache: every call reads the node values as they are now.
/// <list type="bullet">
/// <item>A node's rect is given in its own local space, whose origin is its pivot.</item>
/// <item>Its anchor box is parentRect.min + anchorMin/anchorMax × parentRect.size; its size is the box size plus
/// <see cref="Node.SizeDelta"/>; its pivot sits at box min + box size × pivot + <see cref="Node.AnchoredPosition"/>
/// in the parent's local space.</item>
/// <item>Its world matrix is scale, then rotation (degrees counter-clockwise), then the move to the pivot position,
/// then the parent's world matrix.</item>
/// <item>A root node's parent rect is the screen, (0, 0, width, height) pixels with y up, and its parent matrix the identity.</item>
/// </list>
/// </summary>
public static class RectLayout
{
    /// <summary>The node's rect in its own local space (origin at its pivot).</summary>
    public static Rect LocalRect(Node node)
    {
        Resolve(node, out var rect, out _);
        return rect;
    }

    public static Matrix3x2 WorldMatrix(Node node)
    {
        Resolve(node, out _, out var world);
        return world;
    }

    /// <summary>Fills <paramref name="corners"/> (at least four) with the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public static void GetWorldCorners(Node node, Span<Vector2> corners)
    {
        Resolve(node, out var rect, out var world);
        Corners(rect, world, corners);
    }

    /// <summary>The screen-aligned bounds of the node's world corners.</summary>
    public static Rect ScreenBounds(Node node)
    {
        Resolve(node, out var rect, out var world);
        return Bounds(rect, world);
    }

    /// <summary>The rect the roots of <paramref name="node"/>'s world sit in.</summary>
    public static Rect ScreenRect(Node node)
    {
        var screen = (node.Scene?.World ?? World.Current).Screen;
        return new Rect(0, 0, screen.width, screen.height);
    }

    /// <summary>The node's rect given its parent's rect; where it sits in the parent does not change it.</summary>
    public static Rect LocalRect(Node node, in Rect parentRect) => RectOfBox(node, (node.AnchorMax - node.AnchorMin) * parentRect.size);

    /// <summary>The node's rect and its local matrix, given its parent's rect.</summary>
    public static Rect LocalRect(Node node, in Rect parentRect, out Matrix3x2 local)
    {
        var boxSize = (node.AnchorMax - node.AnchorMin) * parentRect.size;
        var pivotPosition = parentRect.min + node.AnchorMin * parentRect.size + boxSize * node.Pivot + node.AnchoredPosition;
        var scale = node.LocalScale;
        local = Transform2D.Compose(pivotPosition, node.LocalRotation, new Vector2(scale.X, scale.Y));
        return RectOfBox(node, boxSize);
    }

    // The rect around the pivot of a node whose anchor box has that size.
    private static Rect RectOfBox(Node node, Vector2 boxSize)
    {
        var size = boxSize + node.SizeDelta;
        return new Rect(-node.Pivot.X * size.X, -node.Pivot.Y * size.Y, size.X, size.Y);
    }

    internal static void Corners(in Rect rect, in Matrix3x2 world, Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(rect.min, world);
        corners[1] = Vector2.Transform(new Vector2(rect.x, rect.yMax), world);
        corners[2] = Vector2.Transform(rect.max, world);
        corners[3] = Vector2.Transform(new Vector2(rect.xMax, rect.y), world);
    }

    internal static Rect Bounds(in Rect rect, in Matrix3x2 world)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(rect, world, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }

    private static void Resolve(Node node, out Rect rect, out Matrix3x2 world)
    {
        Rect parentRect;
        Matrix3x2 parentWorld;
        if (node.Parent == null)
        {
            parentRect = ScreenRect(node);
            parentWorld = Matrix3x2.Identity;
        }
        else
        {
            Resolve(node.Parent, out parentRect, out parentWorld);
        }
        rect = LocalRect(node, parentRect, out var local);
        world = local * parentWorld;
    }
}
