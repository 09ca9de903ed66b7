/*
 * Supplies the node trees, input and draw output that the UI tests share. Canvas makes a root, Box
 * and Stretch hang rects under it, and the With helpers add a component to a node and return that
 * component for further setup. The World extensions then click, locate or draw what was built.
 */
using System.Numerics;

namespace QOR.Engine.Tests.UI;

/// <summary>Builds small UI trees: a canvas fitted by a scaler, rect nodes, images and labels.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Node Canvas(string name = "Canvas", float match = 0.5f, int sortingOrder = 0)
    {
        var root = new Node(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.matchWidthOrHeight = match;
        return root;
    }

    /// <summary>A child with anchors together at <paramref name="anchor"/> (the centre by default).</summary>
    public static Node Box(Node parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null, Vector2? pivot = null)
    {
        var node = parent.CreateChild(name);
        // With both anchors on one point the parent's size adds nothing, so SizeDelta is the
        // node's actual size.
        node.AnchorMin = node.AnchorMax = anchor ?? Centre;
        node.Pivot = pivot ?? Centre;
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        return node;
    }

    /// <summary>A child stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static Node Stretch(Node parent, string name, float inset = 0)
    {
        var node = parent.CreateChild(name);
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        // SizeDelta is added to the anchored span, so the inset counts once for each side: 30 in a
        // 1920 wide parent leaves 1860.
        node.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return node;
    }

    public static Image WithImage(this Node node, Sprite? sprite = null)
    {
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    public static Button WithButton(this Node node, Action? onClick = null)
    {
        // An image the caller has already set up is kept, and one is added only where the node has
        // none.
        if (node.GetComponent<Image>() == null) node.WithImage();
        var button = node.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    public static Text WithText(this Node node, string text, int fontSize = 10)
    {
        var label = node.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        return label;
    }

    public static void Click(this World world, Vector2 at)
    {
        world.Input.PointerDown(at);
        world.Input.PointerUp(at);
        // Queued input takes effect when a frame runs, so listeners have been called by the time
        // this returns.
        world.RunFrame(0.02f);
    }

    public static Vector2 CentreOf(this World world, Node node) => world.Ui.ScreenRectOf(node).center;

    /// <summary>
    /// Builds the list from the current state without running a frame. The span is copied out so
    /// that callers can use LINQ on it.
    /// </summary>
    public static List<DrawCommand> Draw(this World world)
    {
        var list = new DrawList();
        world.Ui.BuildDrawList(list);
        return list.AsSpan().ToArray().ToList();
    }
}
