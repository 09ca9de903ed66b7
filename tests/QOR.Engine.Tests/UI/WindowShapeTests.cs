/*
 * Resizes the screen and checks what follows from it: the canvas scale, a TallPlacement, a
 * ScaleToFit dialog and the smallest drawn text. The constructor makes one canvas matched by
 * width, with a portrait reference used while the screen is taller than wide. Most tests add a
 * node, set the screen size, run a frame so that layout catches up, and then read the node or
 * label back.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

/// <summary>How a canvas and its nodes follow the window's shape: the portrait reference, tall placements, dialogs shrunk to fit, the text floor.</summary>
public sealed class WindowShapeTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly Node _canvas;

    public WindowShapeTests()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        _canvas = Canvas(match: 0);
        _canvas.GetComponent<CanvasScaler>()!.portraitReferenceResolution = new Vector2(1080, 1920);
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(720, 1280, 0.666667f)] // the portrait reference's own shape
    [InlineData(1000, 1100, 0.572917f)] // barely tall: the whole reference height still fits
    [InlineData(1200, 3000, 1.111111f)] // very tall: the width decides
    [InlineData(1000, 1000, 0.520833f)] // square is not tall: the landscape reference by width
    [InlineData(800, 600, 0.416667f)]
    public void A_tall_screen_fits_the_portrait_reference_whole_inside(int width, int height, float expected)
    {
        // On a tall screen the smaller of width / 1080 and height / 1920 wins, so 1000 × 1100
        // gives min(0.926, 0.573). Otherwise the scale is width / 1920.
        Assert.Equal(expected, _canvas.GetComponent<CanvasScaler>()!.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void A_tall_placement_holds_while_the_screen_is_tall_and_gives_the_node_back_when_it_is_not()
    {
        // Every value here differs from the tall placement's, so the second half of the test can
        // tell that each one was restored.
        var node = Box(_canvas, "Panel", new Vector2(400, 300), new Vector2(-700, 100), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 1));
        node.AddComponent(new TallPlacement { pivot = new Vector2(0.5f, 1), size = new Vector2(1000, 200), pos = new Vector2(0, 900), scale = 0.8f });

        _t.World.Screen.SetSize(720, 1280);
        _t.Frames(1);
        // The placement sets no anchor, and the node is then anchored at the centre.
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f, 1), new Vector2(1000, 200), new Vector2(0, 900), 0.8f),
            (node.AnchorMin, node.Pivot, node.SizeDelta, node.AnchoredPosition, node.LocalScale.X));
        var bounds = _t.World.Ui.ScreenRectOf(node);
        // The canvas scale is 2/3. Half the width is 1000 × 0.8 / 2 = 400 units, left of the
        // screen's centre at 360. The pivot is at the top, so the position gives the upper edge
        // directly.
        Assert.Equal(360 - 400 * 2 / 3f, bounds.x, 2);
        Assert.Equal(640 + 900 * 2 / 3f, bounds.yMax, 2);
        Assert.Equal(160 * 2 / 3f, bounds.height, 2);

        _t.World.Screen.SetSize(1280, 720);
        _t.Frames(1);
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(0, 1), new Vector2(400, 300), new Vector2(-700, 100), 1f),
            (node.AnchorMin, node.Pivot, node.SizeDelta, node.AnchoredPosition, node.LocalScale.X));
    }

    [Theory]
    [InlineData(720, 1280, 1500, 900, (1080 - 48) / 1500f)] // too wide for the portrait canvas
    [InlineData(720, 1280, 600, 2000, (1920 - 48) / 2000f)] // too tall
    [InlineData(1920, 1080, 1500, 900, 1f)] // fits: never enlarged
    public void A_dialog_that_does_not_fit_shrinks_evenly_to_its_parent(int width, int height, float boxWidth, float boxHeight, float expected)
    {
        var node = Box(_canvas, "Dialog", new Vector2(boxWidth, boxHeight));
        node.AddComponent<ScaleToFit>();

        _t.World.Screen.SetSize(width, height);
        _t.Frames(1);

        Assert.Equal(expected, node.LocalScale.X, 4);
        Assert.Equal(expected, node.LocalScale.Y, 4);
    }

    [Theory]
    [InlineData(14f, 1f, 20, 28f)] // canvas at 0.5: 20 would be 10 px
    [InlineData(14f, 0.5f, 20, 56f)] // a shrunk parent shrinks the label too
    [InlineData(14f, 1f, 40, 40f)] // large enough already
    [InlineData(0f, 1f, 20, 20f)] // no floor
    public void A_label_is_never_drawn_under_the_canvas_floor(float floor, float parentScale, int fontSize, float drawnSize)
    {
        _canvas.GetComponent<CanvasScaler>()!.minimumTextPixels = floor;
        var parent = Box(_canvas, "Parent", new Vector2(800, 400));
        parent.LocalScale = new Vector3(parentScale, parentScale, 1);
        var label = Box(parent, "Label", new Vector2(800, 400)).WithText("abc", fontSize);

        // Half the 1920 reference width, hence the 0.5 in the expectations below.
        _t.World.Screen.SetSize(960, 540);
        _t.Frames(1);

        Assert.Equal(drawnSize, label.drawnFontSize, 3);
        Assert.Equal(drawnSize * 0.5f * parentScale, label.pixelSize, 3);
        var glyph = _t.World.Draw().First(c => c.Texture == FixtureFont.Page);
        Assert.Equal(drawnSize * 0.5f * parentScale, glyph.AxisY.Length(), 2); // the fixture's glyphs are as high as its size
    }

    [Fact]
    public void A_grown_label_that_no_longer_fits_its_rect_draws_fewer_lines()
    {
        _canvas.GetComponent<CanvasScaler>()!.minimumTextPixels = 14;
        var label = Box(_canvas, "Label", new Vector2(300, 40)).WithText("abc abc abc abc abc abc abc abc abc abc abc abc", 10);

        _t.World.Screen.SetSize(1920, 1080);
        _t.Frames(1);
        // At scale 1 the floor raises the size from 10 to 14. Six words take 287 of the 300 units,
        // so twelve make two lines, and two lines of 16.8 fit in 40.
        Assert.Equal((2, 2), (label.lineCount, label.drawnLineCount));

        _t.World.Screen.SetSize(960, 540);
        _t.Frames(1);
        // At scale 0.5 the size is 28, so three words fit a line and four lines are needed. Each
        // is 33.6 high, which leaves room for one.
        Assert.Equal((4, 1), (label.lineCount, label.drawnLineCount));
    }
}
