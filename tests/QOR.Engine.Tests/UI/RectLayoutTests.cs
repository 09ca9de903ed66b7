/*
 * Checks where UI rects land, in pixels with the origin at the bottom left. The first test builds
 * a scaled canvas with the UiKit helpers, runs one frame and asks the world's Ui for screen rects.
 * The other two call RectLayout directly on rotated nodes without a canvas or a frame. Rect
 * comparisons go through Near.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Compares to two decimal places, because a scale such as 2/3 leaves rounding error in the
    /// floats.
    /// </summary>
    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3)]
    public void Anchored_rects_follow_the_scaled_canvas(int width, int height, float scale)
    {
        _t.World.Screen.SetSize(width, height);
        var canvas = Canvas();
        var panel = Stretch(canvas, "Panel", inset: 30);
        // The pivot is the box's own top-right corner, so its right edge lies 10 units inside the
        // canvas and its left edge 210. At 1280 × 720 that gives x = 1280 - 140 = 1140.
        var corner = Box(canvas, "Corner", new Vector2(200, 100), new Vector2(-10, -20), anchor: Vector2.One, pivot: Vector2.One);
        var inner = Box(panel, "Inner", new Vector2(100, 50), anchor: Vector2.Zero, pivot: Vector2.Zero);
        _t.Frames(1);

        Near(new Rect(30 * scale, 30 * scale, width - 60 * scale, height - 60 * scale), _t.World.Ui.ScreenRectOf(panel));
        Near(new Rect(width - 210 * scale, height - 120 * scale, 200 * scale, 100 * scale), _t.World.Ui.ScreenRectOf(corner));
        Near(new Rect(30 * scale, 30 * scale, 100 * scale, 50 * scale), _t.World.Ui.ScreenRectOf(inner));
        Near(new Rect(0, 0, width, height), _t.World.Ui.ScreenRectOf(canvas));
    }

    [Fact]
    public void Rotation_and_scale_turn_the_corners_about_the_pivot()
    {
        var root = new Node("Root") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        var arrow = Box(root, "Arrow", new Vector2(100, 50), new Vector2(500, 300), anchor: Vector2.Zero, pivot: Vector2.Zero);
        arrow.LocalRotation = 90;
        arrow.LocalScale = new Vector3(2, 2, 1);
        Span<Vector2> corners = stackalloc Vector2[4];

        RectLayout.GetWorldCorners(arrow, corners);

        // Order is bottom-left, top-left, top-right, bottom-right. Doubled, the box is 200 × 100,
        // and a quarter turn takes (x, y) to (-y, x), so the top-right offset (200, 100) becomes
        // (-100, 200), which is (400, 500).
        Vector2[] expected = [new(500, 300), new(400, 300), new(400, 500), new(500, 500)];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, corners[i].X, 3);
            Assert.Equal(expected[i].Y, corners[i].Y, 3);
        }
        // The local rect ignores the node's own rotation and scale.
        Near(new Rect(0, 0, 100, 50), RectLayout.LocalRect(arrow));
    }

    [Fact]
    public void A_child_sits_in_its_rotated_parents_rect()
    {
        var root = Box(new Node("Screen") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, "Parent", new Vector2(200, 100));
        root.LocalRotation = 180;
        var child = Box(root, "Child", new Vector2(20, 10), anchor: new Vector2(1, 1), pivot: new Vector2(1, 1));

        // Unrotated the child would fill the parent's top-right corner; turned half round it fills the bottom-left one.
        Near(new Rect(960 - 100, 540 - 50, 20, 10), RectLayout.ScreenBounds(child));
    }
}
