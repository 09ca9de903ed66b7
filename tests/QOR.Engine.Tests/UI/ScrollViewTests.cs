/*
 * Drives a ScrollView through text growth, wheel, drag and ScrollToBottom, and reads the result
 * from screen rects. The constructor nests a fitted content node holding one label inside a masked
 * viewport. Each test then appends lines with AddLines or queues input, and runs a frame before it
 * measures. A normalized position of 0 is the bottom and 1 the top.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

/// <summary>A tip log: a 400 × 100 view whose content grows with its text, 12 pixels a line, so 8 lines fit.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly ScrollView _view;
    private readonly Node _viewport;
    private readonly Node _content;
    private readonly Text _log;

    public ScrollViewTests()
    {
        // The label is given no font of its own, so it draws with this one, and its page texture
        // is how glyphs are told from other draw commands.
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        var node = Box(Canvas(), "TipScrollView", new Vector2(400, 100));
        _view = node.AddComponent<ScrollView>();
        _viewport = Stretch(node, "Viewport");
        _viewport.AddComponent<RectMask>();
        _viewport.WithImage().color = Color.Clear;
        _content = _viewport.CreateChild("Content");
        // Anchored and pivoted at the viewport's top edge, the content grows downwards as its
        // fitter makes it taller.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        _content.AddComponent<ContentSizeFitter>();
        _log = Stretch(_content, "Text").WithText("");
        _view.viewport = _viewport;
        _view.content = _content;
        _t.Frames(1);
    }

    public void Dispose() => _t.Dispose();

    private Rect Screen(Node node) => _t.World.Ui.ScreenRectOf(node);

    /// <summary>
    /// Runs a frame after each line, so the view has to follow every single growth and not just the
    /// final height.
    /// </summary>
    private void AddLines(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _log.text += "abc\n";
            _t.Frames(1);
        }
    }

    [Fact]
    public void A_view_at_its_bottom_stays_there_as_lines_are_added()
    {
        for (var line = 1; line <= 20; line++)
        {
            AddLines(1);

            var lowestGlyph = _t.World.Draw().Where(c => c.Texture == FixtureFont.Page).Min(c => c.Origin.Y);
            Assert.InRange(lowestGlyph, Screen(_viewport).y, Screen(_viewport).yMax);
            Assert.Equal(0, _view.verticalNormalizedPosition);
            // The trailing newline opens an empty line, so n additions make n + 1 lines. Up to 8
            // lines (96 pixels) the content hangs from the top. With 9 it is 108 tall, its bottom
            // rests on the viewport's, and its top is 108 above that.
            var expectedTop = line + 1 > 8 ? Screen(_viewport).y + (line + 1) * 12 : Screen(_viewport).yMax;
            Assert.Equal(expectedTop, Screen(_content).yMax, 2);
        }
    }

    [Fact]
    public void A_view_scrolled_up_stays_put_until_sent_back_to_the_bottom()
    {
        AddLines(20);
        // Far more than the content's height allows, so the view stops at the top.
        _t.World.Input.Scroll(_t.World.CentreOf(_viewport), 100);
        _t.Frames(1);
        Assert.Equal(1, _view.verticalNormalizedPosition);

        AddLines(5);
        Assert.Equal(Screen(_viewport).yMax, Screen(_content).yMax, 2);

        // Sticking to the bottom resumes after this call, so the next lines keep the view at 0.
        _view.ScrollToBottom();
        AddLines(3);
        Assert.Equal(0, _view.verticalNormalizedPosition);
        Assert.Equal(Screen(_viewport).y, Screen(_content).y, 2);
    }

    [Fact]
    public void The_wheel_moves_by_the_sensitivity_and_stops_at_the_ends()
    {
        AddLines(20);
        var bottom = Screen(_content).yMax;
        _t.World.Input.Scroll(_t.World.CentreOf(_viewport), 1);
        _t.Frames(1);
        Assert.Equal(bottom - _view.scrollSensitivity, Screen(_content).yMax, 2);

        // Ten steps down after one step up would overshoot, so the content must stop at its bottom
        // position.
        _t.World.Input.Scroll(_t.World.CentreOf(_viewport), -10);
        _t.Frames(1);
        Assert.Equal(bottom, Screen(_content).yMax, 2);
    }

    [Fact]
    public void A_drag_scrolls_the_content_and_cancels_the_click_it_began_on()
    {
        var clicks = 0;
        _viewport.AddComponent<Button>().onClick.AddListener(() => clicks++);
        AddLines(20);
        var bottom = Screen(_content).yMax;
        var at = _t.World.CentreOf(_viewport);

        _t.World.Input.PointerDown(at);
        // Five pixels is too short to count as a drag, so nothing moves yet.
        _t.World.Input.PointerMove(at - new Vector2(0, 5));
        _t.Frames(1);
        Assert.Equal(bottom, Screen(_content).yMax, 2);

        _t.World.Input.PointerMove(at - new Vector2(0, 30));
        // The release is back on the starting point, yet it neither undoes the scroll nor counts
        // as a click. The content has moved the full 30 pixels from the press, with the first 5
        // included.
        _t.World.Input.PointerUp(at);
        _t.Frames(1);
        Assert.Equal(bottom - 30, Screen(_content).yMax, 2);
        Assert.Equal(0, clicks);

        _t.World.Click(at);
        Assert.Equal(1, clicks);
    }
}
