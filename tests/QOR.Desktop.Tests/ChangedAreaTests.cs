/*
 * Checks two steps of partial redrawing: ChangedArea.Between, which compares two draw lists and
 * fills a Region, and ChangeHistory, which joins the regions of recent frames for a back buffer of
 * a given age. The cases build their lists from squares given in y-down screen pixels, so the
 * expected rectangles can be read straight off the coordinates. A Region ends either as a list of
 * boxes or as whole, and both tests check the two outcomes. Boxes are compared in order, so a
 * change in the order they are reported fails here too.
 */
using System.Numerics;
using QOR.Desktop.Rendering;
using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Tests;

/// <summary>
/// What a frame must draw again over the last picture: the boxes around the quads that differ, old and new, between
/// the lists' common beginning and end, a few boxes however many quads; the whole picture when a clip changed; and,
/// on a back buffer some frames old, the changes of every frame it missed.
/// </summary>
public class ChangedAreaTests
{
    /// <summary>
    /// Used both to flip y when a square is built and as the height given to ChangedArea.Between;
    /// the two must agree or every expected box shifts vertically.
    /// </summary>
    private const int ScreenHeight = 720;

    // A square of the given side with its top-left corner at (x, y) on the screen (y down).
    private static DrawCommand Square(int x, int y, int side = 10, float red = 1) => new()
    {
        Kind = DrawCommandKind.Quad,
        Origin = new Vector2(x, ScreenHeight - y - side),
        AxisX = new Vector2(side, 0),
        AxisY = new Vector2(0, side),
        Color = new Color(red, 1, 1, 1),
    };

    private static DrawList List(params DrawCommand[] commands)
    {
        var list = new DrawList();
        foreach (var c in commands) list.Add(c);
        return list;
    }

    /// <summary>
    /// Each row holds a label, the list shown, the next list and the boxes expected, where null
    /// stands for the whole picture and an empty array for no change. Boxes reach one pixel beyond
    /// the quad on every side: a 10-pixel square at (100, 100) gives (99, 99, 12, 12). In the
    /// ten-quad row the eighth box takes in the squares at 700, 800 and 900, so it runs from 699 to
    /// 911, a width of 212.
    /// </summary>
    public static TheoryData<string, DrawList, DrawList, XnaRectangle[]?> Cases => new()
    {
        { "the same list", List(Square(0, 0), Square(100, 100)), List(Square(0, 0), Square(100, 100)), [] },
        { "one quad tinted", List(Square(0, 0), Square(100, 100), Square(300, 300)),
            List(Square(0, 0), Square(100, 100, red: 0.5f), Square(300, 300)), [new(99, 99, 12, 12)] },
        { "one quad moved: both places", List(Square(0, 0), Square(100, 100)), List(Square(0, 0), Square(200, 100)),
            [new(99, 99, 12, 12), new(199, 99, 12, 12)] },
        { "one quad moved a little: one box", List(Square(100, 100)), List(Square(105, 100)), [new(99, 99, 17, 12)] },
        { "two quads tinted with unchanged ones between: their boxes alone",
            List(Square(0, 0), Square(100, 100), Square(200, 200), Square(300, 300)),
            List(Square(0, 0, red: 0.5f), Square(100, 100), Square(200, 200), Square(300, 300, red: 0.5f)),
            [new(-1, -1, 12, 12), new(299, 299, 12, 12)] },
        { "a quad put in between", List(Square(0, 0), Square(300, 300)), List(Square(0, 0), Square(50, 60), Square(300, 300)),
            [new(49, 59, 12, 12)] },
        { "a quad taken off the end", List(Square(0, 0), Square(300, 300)), List(Square(0, 0)), [new(299, 299, 12, 12)] },
        { "ten quads tinted far apart: eight boxes, the last ones joining the nearest",
            List([.. Enumerable.Range(0, 10).Select(i => Square(i * 100, 0))]),
            List([.. Enumerable.Range(0, 10).Select(i => Square(i * 100, 0, red: 0.5f))]),
            [new(-1, -1, 12, 12), new(99, -1, 12, 12), new(199, -1, 12, 12), new(299, -1, 12, 12), new(399, -1, 12, 12),
                new(499, -1, 12, 12), new(599, -1, 12, 12), new(699, -1, 212, 12)] },
        { "a clip appears around unchanged quads", List(Square(0, 0), Square(300, 300)),
            ClipAround(Square(0, 0), Square(300, 300)), null },
    };

    private static DrawList ClipAround(params DrawCommand[] commands)
    {
        var list = new DrawList();
        list.PushClip(new Rect(0, 0, 500, 500));
        foreach (var c in commands) list.Add(c);
        list.PopClip();
        return list;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_changed_area_covers_the_quads_that_differ(string what, DrawList shown, DrawList next, XnaRectangle[]? expected)
    {
        var changed = new Region();
        ChangedArea.Between(shown, next, ScreenHeight, changed);
        // The boxes count only when the region is not whole, so a fallback to a full redraw cannot
        // pass for a precise result.
        Assert.True(expected == null ? changed.Whole : !changed.Whole && changed.Boxes.SequenceEqual(expected),
            $"{what}: {(changed.Whole ? "whole" : string.Join(" ", changed.Boxes.ToArray()))}");
    }

    [Fact]
    public void A_back_buffer_some_frames_old_gets_every_change_it_missed()
    {
        var history = new ChangeHistory();
        var (a, b) = (new XnaRectangle(0, 0, 10, 10), new XnaRectangle(100, 100, 10, 10));
        var toDraw = new Region();
        // Age 1 asks for the latest change alone, and each further step back adds the frame before
        // it.
        string Drawn(int age)
        {
            history.ToDraw(age, toDraw);
            return toDraw.Whole ? "whole" : string.Join(" ", toDraw.Boxes.ToArray());
        }

        history.Add(Of(a));
        Assert.Equal($"{a}", Drawn(1));
        // Only one change is recorded, so an age of 2 reaches past the history and nothing less
        // than the whole picture will do.
        Assert.Equal("whole", Drawn(2));
        // An unchanged frame still takes a place in the history: that is why a appears at age 3
        // below and not at age 2.
        history.Add(new Region());
        history.Add(Of(b));
        Assert.Equal($"{b}", Drawn(1));
        Assert.Equal($"{b}", Drawn(2));
        Assert.Equal($"{b} {a}", Drawn(3));
        // Age 0 gives no frame to build on, so everything is drawn.
        Assert.Equal("whole", Drawn(0));
        var whole = new Region();
        whole.SetWhole();
        history.Add(whole);
        history.Add(Of(a));
        Assert.Equal($"{a}", Drawn(1));
        // One whole frame among those missed makes the result whole, whatever boxes the others
        // hold.
        Assert.Equal("whole", Drawn(2));
    }

    private static Region Of(XnaRectangle box)
    {
        var region = new Region();
        region.Add(box);
        return region;
    }
}
