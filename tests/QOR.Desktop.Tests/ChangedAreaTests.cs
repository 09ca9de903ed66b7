using System.Numerics;
using QOR.Desktop.Rendering;
using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Tests;

/// <summary>
/// What a frame must draw again over the last picture: the box around the quads that differ, old and new, between
/// the lists' common beginning and end; the whole picture when a clip changed; and, on a back buffer some frames old,
/// the changes of every frame it missed.
/// </summary>
public class ChangedAreaTests
{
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

    public static TheoryData<string, DrawList, DrawList, XnaRectangle?> Cases => new()
    {
        { "the same list", List(Square(0, 0), Square(100, 100)), List(Square(0, 0), Square(100, 100)), XnaRectangle.Empty },
        { "one quad tinted", List(Square(0, 0), Square(100, 100), Square(300, 300)),
            List(Square(0, 0), Square(100, 100, red: 0.5f), Square(300, 300)), new XnaRectangle(99, 99, 12, 12) },
        { "one quad moved: both places", List(Square(0, 0), Square(100, 100)), List(Square(0, 0), Square(200, 100)),
            new XnaRectangle(99, 99, 112, 12) },
        { "a quad put in between", List(Square(0, 0), Square(300, 300)), List(Square(0, 0), Square(50, 60), Square(300, 300)),
            new XnaRectangle(49, 59, 12, 12) },
        { "a quad taken off the end", List(Square(0, 0), Square(300, 300)), List(Square(0, 0)), new XnaRectangle(299, 299, 12, 12) },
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
    public void The_changed_area_covers_the_quads_that_differ(string what, DrawList shown, DrawList next, XnaRectangle? expected)
    {
        Assert.True(expected == ChangedArea.Between(shown, next, ScreenHeight), what);
    }

    [Fact]
    public void A_back_buffer_some_frames_old_gets_every_change_it_missed()
    {
        var history = new ChangeHistory();
        var (a, b) = (new XnaRectangle(0, 0, 10, 10), new XnaRectangle(100, 100, 10, 10));

        history.Add(a);
        Assert.Equal(a, history.ToDraw(1));
        Assert.Null(history.ToDraw(2));
        history.Add(XnaRectangle.Empty);
        history.Add(b);
        Assert.Equal(b, history.ToDraw(1));
        Assert.Equal(b, history.ToDraw(2));
        Assert.Equal(XnaRectangle.Union(a, b), history.ToDraw(3));
        Assert.Null(history.ToDraw(0));
        history.Add(null);
        history.Add(a);
        Assert.Equal(a, history.ToDraw(1));
        Assert.Null(history.ToDraw(2));
    }
}
