/*
 * Checks the draw commands the UI makes from nodes: the geometry of quads, slicing, clipping,
 * drawing order, comparison of lists and memory use. Each test adds boxes to a canvas in a fresh
 * TestWorld, runs a frame so that layout has placed them, and reads the commands from Draw or
 * BuildDrawList. Positions are in screen pixels with y upwards, on a 1920 × 1080 screen whose
 * centre is (960, 540). A quad is an origin corner and two axis vectors, so turns and mirrorings
 * show in the axes.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

[Collection(AllocationMeasurements.Name)]
public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// Four bytes a pixel. Sprites cut from x = 30 use the right half, so a source rectangle that
    /// ignored the sprite's offset would show.
    /// </summary>
    private static readonly Texture Sheet = new("Sprite/sheet", 60, 30, new byte[60 * 30 * 4]);
    private readonly TestWorld _t = new();
    private readonly Node _canvas;

    public DrawListTests() => _canvas = Canvas();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Runs a frame before returning, so the image has its place when the caller draws; changes
    /// made afterwards are seen by the next Draw.
    /// </summary>
    private Image Picture(Vector2 size, Sprite? sprite, Vector2 position = default)
    {
        var image = Box(_canvas, "Picture", size, position).WithImage(sprite);
        _t.Frames(1);
        return image;
    }

    [Fact]
    public void An_image_is_one_quad_over_its_rect_with_point_sampling()
    {
        var sprite = new Sprite("Sprite/sheet", Sheet, new Rect(30, 0, 30, 30), default);
        var image = Picture(new Vector2(200, 100), sprite);
        image.color = new Color(1, 0.5f, 0.25f, 0.75f);

        var quad = Assert.Single(_t.World.Draw());
        Assert.Equal(DrawCommandKind.Quad, quad.Kind);
        Assert.Same(Sheet, quad.Texture);
        Assert.Equal(new Rect(30, 0, 30, 30), quad.Source);
        // The box is centred: 960 - 200 / 2 = 860 and 540 - 100 / 2 = 490, the lower left corner.
        Assert.Equal(new Vector2(860, 490), quad.Origin);
        Assert.Equal(new Vector2(200, 0), quad.AxisX);
        Assert.Equal(new Vector2(0, 100), quad.AxisY);
        Assert.Equal(image.color, quad.Color);
        Assert.False(quad.Smooth);
    }

    [Fact]
    public void An_unchanged_frame_builds_the_same_list_and_any_change_on_screen_does_not()
    {
        var sprite = new Sprite("Sprite/sheet", Sheet, new Rect(30, 0, 30, 30), default);
        var image = Picture(new Vector2(200, 100), sprite);
        var (shown, next) = (new DrawList(), new DrawList());
        _t.World.Ui.BuildDrawList(next);
        // BuildDrawList refills the list it is given, so what was shown has to be kept as a copy
        // in a second list.
        shown.CopyFrom(next);

        _t.Frames(3);
        _t.World.Ui.BuildDrawList(next);
        Assert.True(next.SameAs(shown));

        // Each change is compared with the state just before it, since shown is brought up to date
        // at the end of the loop. Without that, the first change would make the later comparisons
        // differ by itself.
        foreach (var change in new Action[]
                 {
                     () => image.Node.LocalPosition += new Vector3(1, 0, 0),
                     () => image.color = new Color(1, 1, 1, 0.5f),
                     () => image.sprite = new Sprite("Sprite/other", Sheet, new Rect(0, 0, 30, 30), default),
                 })
        {
            change();
            _t.Frames(1);
            _t.World.Ui.BuildDrawList(next);
            Assert.False(next.SameAs(shown));
            shown.CopyFrom(next);
        }
    }

    [Fact]
    public void An_image_without_a_sprite_is_solid_and_a_clear_one_is_left_out()
    {
        var image = Picture(new Vector2(10, 10), null);
        Assert.Null(Assert.Single(_t.World.Draw()).Texture);

        image.color = Color.Clear;
        Assert.Empty(_t.World.Draw());
    }

    [Fact]
    public void A_sliced_image_is_nine_quads_with_corners_at_their_size()
    {
        var sprite = new Sprite("Sprite/panel", Sheet, new Rect(30, 0, 30, 30), new SliceBorder(10, 10, 10, 10));
        var image = Picture(new Vector2(200, 100), sprite);
        image.type = ImageType.Sliced;

        var quads = _t.World.Draw();

        // The borders of 10 leave a middle of 180 × 80. Quads run left to right from the bottom
        // row up, while source y counts down from the top of the sheet, so the bottom row reads
        // from y = 20 and the top row from y = 0.
        Assert.Equal(9, quads.Count);
        (Vector2 origin, Vector2 size, Rect source)[] expected =
        [
            (new(860, 490), new(10, 10), new(30, 20, 10, 10)),
            (new(870, 490), new(180, 10), new(40, 20, 10, 10)),
            (new(1050, 490), new(10, 10), new(50, 20, 10, 10)),
            (new(860, 500), new(10, 80), new(30, 10, 10, 10)),
            (new(870, 500), new(180, 80), new(40, 10, 10, 10)),
            (new(1050, 500), new(10, 80), new(50, 10, 10, 10)),
            (new(860, 580), new(10, 10), new(30, 0, 10, 10)),
            (new(870, 580), new(180, 10), new(40, 0, 10, 10)),
            (new(1050, 580), new(10, 10), new(50, 0, 10, 10)),
        ];
        Assert.Equal(expected, quads.Select(q => (q.Origin, new Vector2(q.AxisX.X, q.AxisY.Y), q.Source)));

        // Borders of 10 + 10 do not fit into a side of 10, so they shrink to 5 each. The edges and
        // the middle then have no extent and are left out, which leaves the four corners.
        image.Node.SizeDelta = new Vector2(10, 10);
        Assert.Equal(4, _t.World.Draw().Count);
        Assert.All(_t.World.Draw(), q => Assert.Equal(new Vector2(5, 0), q.AxisX));
    }

    [Fact]
    public void A_rotated_scaled_node_carries_its_turn_in_the_axes_and_maps_onto_a_sprite_batch()
    {
        var image = Picture(new Vector2(100, 50), new Sprite("s", Sheet, new Rect(0, 0, 32, 32), default));
        image.Node.LocalRotation = 90;
        image.Node.LocalScale = new Vector3(2, 2, 1);

        var quad = Assert.Single(_t.World.Draw());
        // Scaled, the picture is 200 × 100. Its lower left corner lies at (-100, -50) from the
        // centre; a quarter turn counter-clockwise takes that to (50, -100), so the origin is
        // (1010, 440).
        Assert.Equal(1010, quad.Origin.X, 3);
        Assert.Equal(440, quad.Origin.Y, 3);
        Assert.Equal(0, quad.AxisX.X, 3);
        Assert.Equal(200, quad.AxisX.Y, 3);
        Assert.Equal(-100, quad.AxisY.X, 3);
        Assert.Equal(0, quad.AxisY.Y, 3);

        quad.ToSpriteBatch(1080, new Vector2(32, 32), out var position, out var rotation, out var scale, out var flip);
        // A sprite batch places the picture's top left corner and counts y downwards. That corner
        // is origin plus AxisY, (910, 440), which becomes (910, 1080 - 440). The turn changes sign
        // for the same reason, and the scale is the size on screen over the 32 source pixels.
        Assert.Equal(910, position.X, 3);
        Assert.Equal(640, position.Y, 3);
        Assert.Equal(-MathF.PI / 2, rotation, 4);
        Assert.Equal(200 / 32f, scale.X, 4);
        Assert.Equal(100 / 32f, scale.Y, 4);
        Assert.False(flip);
    }

    [Fact]
    public void A_mirrored_node_maps_onto_a_turned_and_flipped_sprite()
    {
        var image = Picture(new Vector2(100, 50), null);
        image.Node.LocalScale = new Vector3(-1, 1, 1);

        Assert.Single(_t.World.Draw()).ToSpriteBatch(1080, Vector2.One, out var position, out var rotation, out _, out var flip);

        // Scaling x by -1 puts the origin at the lower right, (1010, 515), with AxisX pointing
        // left. A half turn gives that direction but also turns the picture upside down, which the
        // flip undoes. The angle may come out as plus or minus pi, so only its size is compared.
        Assert.True(flip);
        Assert.Equal(MathF.PI, MathF.Abs(rotation), 4);
        Assert.Equal(new Vector2(1010, 1080 - 515), position);
    }

    [Fact]
    public void A_mask_clips_its_children_and_leaves_out_what_lies_wholly_outside()
    {
        var viewport = Box(_canvas, "Viewport", new Vector2(100, 100), anchor: Vector2.Zero, pivot: Vector2.Zero);
        viewport.AddComponent<RectMask>();
        Box(viewport, "Inside", new Vector2(100, 150), anchor: Vector2.Zero, pivot: Vector2.Zero).WithImage();
        // This box spans y 120 to 170, wholly above the viewport's top at 100, so it yields no
        // quad.
        Box(viewport, "Outside", new Vector2(100, 50), new Vector2(0, 120), anchor: Vector2.Zero, pivot: Vector2.Zero).WithImage();
        Box(_canvas, "After", new Vector2(10, 10)).WithImage();
        _t.Frames(1);

        var commands = _t.World.Draw();

        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.Quad], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(0, 0, 100, 100), commands[0].Clip);
        // A child that is partly inside keeps its full height of 150; the clip rectangle does the
        // cutting, not the quad.
        Assert.Equal(new Vector2(0, 150), commands[1].AxisY);
    }

    [Fact]
    public void A_mask_or_picture_added_to_a_node_already_drawn_counts_from_the_next_frame()
    {
        var viewport = Box(_canvas, "Viewport", new Vector2(100, 100), anchor: Vector2.Zero, pivot: Vector2.Zero);
        viewport.WithImage().color = Color.Red;
        Box(viewport, "Tall", new Vector2(100, 150), anchor: Vector2.Zero, pivot: Vector2.Zero).WithImage();
        _t.Frames(1);
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Quad], _t.World.Draw().Select(c => c.Kind));

        viewport.AddComponent<RectMask>();
        // A second WithImage adds another image to the node instead of changing the first, so both
        // red and blue are drawn, in the order they were added.
        viewport.WithImage().color = Color.Blue;
        _t.Frames(1);

        var commands = _t.World.Draw();
        // The node's own pictures come before PushClip, so a mask clips the children but not the
        // node that carries it.
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip],
            commands.Select(c => c.Kind));
        Assert.Equal([Color.Red, Color.Blue], commands.Take(2).Select(c => c.Color));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_in_root_order()
    {
        Picture(new Vector2(10, 10), null).color = Color.Red;
        Box(Canvas("Second"), "B", new Vector2(10, 10)).WithImage().color = Color.Green;
        Box(Canvas("Low", sortingOrder: -1), "C", new Vector2(10, 10)).WithImage().color = Color.Blue;
        _t.Frames(1);

        // Blue comes first for its order of -1. Red and green share the default order, so the
        // canvas made earlier is drawn first and lies underneath.
        Assert.Equal([Color.Blue, Color.Red, Color.Green], _t.World.Draw().Select(c => c.Color));
    }

    [Fact]
    public void A_steady_frame_of_layout_input_and_drawing_allocates_nothing()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        var middle = Box(_canvas, "Middle", new Vector2(1100, 1100));
        middle.AddComponent<GridLayout>().constraintCount = 11;
        // The scene covers the paths that could allocate: a grid of buttons, a fitted box with
        // wrapped rich text, and a pointer resting over the middle of the grid.
        for (var i = 0; i < 121; i++) Box(middle, "Cell", Vector2.Zero).WithButton(() => { });
        var content = Box(_canvas, "Content", new Vector2(300, 0));
        content.AddComponent<ContentSizeFitter>();
        Stretch(content, "Text").WithText("<color=red>中文</color> abc\nabc abc abc abc abc");
        _t.World.Input.PointerMove(_t.World.CentreOf(_canvas));
        // These frames and the first build let caches and the list reach their size before
        // measuring, so that only the cost of a steady frame is counted.
        _t.Frames(3);
        var list = new DrawList();
        _t.World.Ui.BuildDrawList(list);

        // The counter covers the current thread alone, so the three steps are called directly
        // here, and nothing else may be put between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _t.World.Ui.DispatchInput();
            _t.World.Ui.Layout();
            _t.World.Ui.BuildDrawList(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: more commands than the 121 cells shows that the measured
        // loop really drew the scene.
        Assert.True(list.Count > 121);
    }
}
