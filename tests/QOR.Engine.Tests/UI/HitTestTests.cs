/*
 * Checks which node a pointer position hits and what a button does with the pointer. The
 * constructor builds a canvas with one centred button, covered by its label, and runs a frame so
 * that positions are known. Tests then add covers, masks or canvases, and either ask Raycast
 * directly or send pointer input and count clicks in _clicks. A node added or moved needs a frame
 * before it can be hit in its place.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly Node _canvas;
    private readonly Node _button;
    private int _clicks;

    public HitTestTests()
    {
        _canvas = Canvas();
        _button = Box(_canvas, "Button", new Vector2(200, 100));
        _button.WithButton(() => _clicks++);
        // The label has the button's full size, so a pointer over the button is over the label
        // too, and the clicks in these tests must get past it.
        Box(_button, "Label", new Vector2(200, 100)).WithText("OK");
        _t.Frames(1);
    }

    public void Dispose() => _t.Dispose();

    private World World => _t.World;

    /// <summary>
    /// Worked out anew at each read, so it follows the button if layout moves it.
    /// </summary>
    private Vector2 At => World.CentreOf(_button);

    [Fact]
    public void A_click_reaches_the_button_through_its_label()
    {
        World.Click(At);

        Assert.Equal(1, _clicks);
        Assert.Equal(_button, World.Ui.Raycast(At));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Down_and_up_must_both_be_over_the_button(bool downOnButton, bool upOnButton)
    {
        // The button covers x 860 to 1060 and y 490 to 590, so (10, 10) is well clear of it.
        var away = new Vector2(10, 10);
        World.Input.PointerDown(downOnButton ? At : away);
        World.Input.PointerUp(upOnButton ? At : away);
        _t.Frames(1);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_full_screen_image_above_the_button_swallows_the_click()
    {
        var mask = Stretch(_canvas, "Mask");
        var image = mask.WithImage();
        // A clear image yields no draw command but still takes the pointer; raycastTarget, not
        // visibility, decides that.
        image.color = Color.Clear;
        _t.Frames(1);

        World.Click(At);
        Assert.Equal(0, _clicks);
        Assert.Equal(mask, World.Ui.Raycast(At));

        image.raycastTarget = false;
        World.Click(At);
        Assert.Equal(1, _clicks);

        image.raycastTarget = true;
        // The image is a target again by now, so the second click gets through only because its
        // node is inactive.
        mask.SetActive(false);
        World.Click(At);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Later_siblings_and_later_or_higher_canvases_are_on_top()
    {
        var cover = Box(_canvas, "Cover", new Vector2(50, 50));
        cover.WithImage();
        _t.Frames(1);
        Assert.Equal(cover, World.Ui.Raycast(At));

        // No frame runs between this and the raycast, so a change in sibling order must count at
        // once.
        _button.SetAsLastSibling();
        Assert.Equal(_button, World.Ui.Raycast(At));

        var overlay = Canvas("Overlay");
        Stretch(overlay, "Blocker").WithImage();
        _t.Frames(1);
        Assert.Equal("Blocker", World.Ui.Raycast(At)!.name);

        // The overlay covered the button by being the later root. A higher sortingOrder outranks
        // root order, and also counts without a new frame.
        _canvas.GetComponent<Canvas>()!.sortingOrder = 10;
        Assert.Equal(_button, World.Ui.Raycast(At));
    }

    [Fact]
    public void A_rect_mask_hides_the_parts_of_its_children_outside_it()
    {
        var viewport = Box(_canvas, "Viewport", new Vector2(100, 100), new Vector2(0, 300));
        viewport.AddComponent<RectMask>();
        var tall = Box(viewport, "Tall", new Vector2(100, 300));
        tall.WithImage();
        _t.Frames(1);
        var centre = World.CentreOf(viewport);

        Assert.Equal(tall, World.Ui.Raycast(centre));
        // Tall reaches 150 above the centre but the viewport only 50, so a point 100 up lies in
        // the child and outside the mask. The viewport has no picture of its own, hence null. With
        // the mask disabled the same point hits Tall.
        Assert.Null(World.Ui.Raycast(centre + new Vector2(0, 100)));
        viewport.GetComponent<RectMask>()!.Enabled = false;
        Assert.Equal(tall, World.Ui.Raycast(centre + new Vector2(0, 100)));
    }

    [Fact]
    public void A_rotated_target_is_hit_in_its_own_rect()
    {
        var bar = Box(_canvas, "Bar", new Vector2(300, 20), new Vector2(0, -300));
        bar.WithImage();
        bar.LocalRotation = 90;
        _t.Frames(1);
        var centre = World.CentreOf(bar);

        // Turned by 90 degrees, the bar reaches 150 up and down but only 10 to each side. A test
        // against the unturned rectangle would give the opposite answers.
        Assert.Equal(bar, World.Ui.Raycast(centre + new Vector2(0, 140)));
        Assert.Null(World.Ui.Raycast(centre + new Vector2(140, 0)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_click_and_does_nothing()
    {
        var button = _button.GetComponent<Button>()!;
        button.interactable = false;
        World.Click(At);
        Assert.Equal(0, _clicks);
        Assert.Equal(button.disabledColor, _button.GetComponent<Image>()!.DrawColor);

        button.interactable = true;
        World.Click(At);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_in_one_line_and_the_next_still_runs()
    {
        var button = _button.GetComponent<Button>()!;
        // The constructor's counting handler is removed, so the one click counted below can come
        // only from the listener that follows the throwing one.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => _clicks++);

        World.Click(At);

        Assert.Equal(1, _clicks);
        Assert.Single(_t.Log.Lines, l => l.Contains("\"Button\"") && l.Contains("InvalidOperationException: boom"));
    }

    [Fact]
    public void A_clone_of_a_button_starts_without_click_handlers()
    {
        var clone = Node.Instantiate(_button, _canvas);
        // Moved 300 up, the clone no longer overlaps the button, so the click cannot land on the
        // button, whose handler would raise _clicks.
        clone.AnchoredPosition = new Vector2(0, 300);
        _t.Frames(1);

        World.Click(World.CentreOf(clone));

        Assert.Equal(0, _clicks);
        Assert.Equal(0, clone.GetComponent<Button>()!.onClick.ListenerCount);
        Assert.Equal(1, _button.GetComponent<Button>()!.onClick.ListenerCount);
    }

    [Fact]
    public void The_button_under_the_pointer_shows_its_hover_and_pressed_looks()
    {
        var button = _button.GetComponent<Button>()!;
        var image = _button.GetComponent<Image>()!;

        World.Input.PointerMove(At);
        _t.Frames(1);
        // The button leaves image.color alone as far as this test sees; its state shows in
        // DrawColor, which is brought up to date by the frame after the input.
        Assert.Equal(button.highlightedColor, image.DrawColor);

        World.Input.PointerDown(At);
        _t.Frames(1);
        Assert.Equal(button.pressedColor, image.DrawColor);

        World.Input.PointerUp(At);
        // Release and move come before the same frame, so the button goes straight from pressed to
        // normal, with no hover look to check between them.
        World.Input.PointerMove(new Vector2(5, 5));
        _t.Frames(1);
        Assert.Equal(button.normalColor, image.DrawColor);
    }

    [Fact]
    public void Sprite_swap_shows_the_hover_sprite_and_keeps_the_images_own()
    {
        var normal = new Sprite("normal", new Texture("n", 1, 1, new byte[4]));
        var hover = new Sprite("hover", new Texture("h", 1, 1, new byte[4]));
        var image = _button.GetComponent<Image>()!;
        image.sprite = normal;
        var button = _button.GetComponent<Button>()!;
        button.transition = Transition.SpriteSwap;
        button.hoverSprite = hover;

        World.Input.PointerMove(At);
        _t.Frames(1);
        // The hover picture shows through activeSprite while sprite keeps the image's own, so
        // there is something to go back to.
        Assert.Same(hover, image.activeSprite);
        Assert.Same(normal, image.sprite);

        // The pointer has not moved and no frame runs; hiding the node is enough to drop the hover
        // picture.
        _button.SetActive(false);
        _button.SetActive(true);
        Assert.Same(normal, image.activeSprite);
    }
}
