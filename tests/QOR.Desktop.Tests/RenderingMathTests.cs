/*
 * Checks the arithmetic that takes quads and clips, whose y runs up from the bottom of the screen,
 * to pixels whose y runs down, and the byte work on texels. The placement test replays a
 * QuadPlacement through SpriteBatchMaps and compares the result with the quad's own corners,
 * turned over by Flip. The clip tests start with Reset, which gives the stack its screen size, and
 * then read the scissor box between pushes and pops.
 */
using System.Numerics;
using QOR.Desktop.Rendering;
using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Tests;

public class RenderingMathTests
{
    private const int ScreenHeight = 720;

    /// <summary>
    /// Name, origin, x axis and y axis, with y up. The axes are perpendicular in each case, because
    /// a placement holds only a turn, a scale and a flip and could not express a skewed quad.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2> Quads => new()
    {
        { "upright", new(100, 200), new(64, 0), new(0, 32) },
        { "scaled unevenly", new(10, 10), new(300, 0), new(0, 5) },
        { "turned 90 degrees", new(400, 300), new(0, 50), new(-20, 0) },
        { "turned 30 degrees", new(640, 360), 80 * Dir(30), 40 * Dir(120) },
        { "mirrored in x", new(500, 100), new(-64, 0), new(0, 32) },
        { "mirrored in y", new(500, 100), new(64, 0), new(0, -32) },
        { "mirrored and turned", new(200, 200), 60 * Dir(45), 30 * Dir(-45) },
    };

    // Where SpriteBatch puts a texel (u, v) of the source (pixels, y down) for a placement, as its vertex code does:
    // rows run from Position along the on-screen turn; a vertical flip reads the source rows bottom-up.
    private static Vector2 SpriteBatchMaps(QuadPlacement p, Vector2 source, float u, float v)
    {
        // The flip swaps rows within the source, before scaling and turning, so Position stays the
        // same corner of the drawn box either way.
        if (p.FlipVertically) v = source.Y - v;
        var (sin, cos) = MathF.SinCos(p.Rotation);
        var x = u * p.Scale.X;
        var y = v * p.Scale.Y;
        return p.Position + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }

    [Theory]
    [MemberData(nameof(Quads))]
    public void Each_source_corner_lands_on_its_quad_corner(string name, Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        var source = new Vector2(16, 8);
        var quad = new DrawCommand { Kind = DrawCommandKind.Quad, Origin = origin, AxisX = axisX, AxisY = axisY };
        Assert.True(QuadPlacement.TryPlace(quad, source, ScreenHeight, out var placement), name);
        // Origin is the picture's bottom left, so its top left texel belongs at origin + axisY:
        // for "upright" that is (100, 232), or (100, 488) with y down.
        AssertNear(Flip(origin + axisY), SpriteBatchMaps(placement, source, 0, 0));
        AssertNear(Flip(origin + axisY + axisX), SpriteBatchMaps(placement, source, source.X, 0));
        AssertNear(Flip(origin), SpriteBatchMaps(placement, source, 0, source.Y));
        AssertNear(Flip(origin + axisX), SpriteBatchMaps(placement, source, source.X, source.Y));
    }

    [Theory]
    [InlineData(0, 10, 16, 8)]
    [InlineData(10, 0, 16, 8)]
    [InlineData(10, 10, 0, 8)]
    public void A_quad_without_area_is_not_drawn(float width, float height, float sourceWidth, float sourceHeight)
    {
        var quad = new DrawCommand { AxisX = new(width, 0), AxisY = new(0, height) };
        Assert.False(QuadPlacement.TryPlace(quad, new(sourceWidth, sourceHeight), ScreenHeight, out _));
    }

    [Fact]
    public void Nested_clips_intersect_and_flip_to_scissor_boxes()
    {
        var clips = new ClipStack();
        clips.Reset(1280, 720);
        Assert.Equal(new XnaRectangle(0, 0, 1280, 720), clips.Scissor());
        clips.Push(new Rect(100, 100, 400, 300));
        // The clip's top edge is at y 100 + 300 = 400, which is 720 - 400 = 320 from the top.
        Assert.Equal(new XnaRectangle(100, 320, 400, 300), clips.Scissor());
        clips.Push(new Rect(300.4f, 0, 1000, 250.6f));
        // The overlap spans x 300.4 to 500 and y 100 to 250.6. Flipped, its top is 469.4 and its
        // bottom 620; fractions round outwards, giving 300, 469, 200 wide and 151 high.
        Assert.Equal(new XnaRectangle(300, 469, 200, 151), clips.Scissor());
        clips.Push(new Rect(900, 600, 50, 50));
        Assert.Equal(0, clips.Scissor().Width * clips.Scissor().Height);
        clips.Pop();
        clips.Pop();
        Assert.Equal(new XnaRectangle(100, 320, 400, 300), clips.Scissor());
        // This pop removes the first clip; the next has no push left to undo and must leave the
        // whole screen in place.
        clips.Pop();
        clips.Pop();
        Assert.Equal(new XnaRectangle(0, 0, 1280, 720), clips.Scissor());
    }

    [Fact]
    public void Clips_nest_deeper_than_the_first_array_and_come_back_in_order()
    {
        var clips = new ClipStack();
        clips.Reset(1280, 720);
        // Each clip starts one pixel further right than the last, so the left edge of the
        // intersection tells how many are in force.
        for (var depth = 0; depth < 20; depth++) clips.Push(new Rect(depth, 0, 1280, 720));
        for (var depth = 19; depth >= 0; depth--)
        {
            Assert.Equal(depth, clips.Scissor().X);
            clips.Pop();
        }
        Assert.Equal(new XnaRectangle(0, 0, 1280, 720), clips.Scissor());
        // Left pushed on purpose: Reset must drop it as well as take the new size.
        clips.Push(new Rect(10, 10, 10, 10));
        clips.Reset(800, 600);
        Assert.Equal(new XnaRectangle(0, 0, 800, 600), clips.Scissor());
    }

    [Fact]
    public void Texels_are_premultiplied_by_their_alpha()
    {
        byte[] texels = [255, 128, 0, 255, 255, 128, 0, 128, 200, 100, 50, 0];
        GpuTextures.PremultiplyInPlace(texels);
        // Colour becomes colour × alpha / 255, rounded: 128 × 128 / 255 gives 64. Alpha itself is
        // kept, and alpha 0 clears the colour.
        Assert.Equal([255, 128, 0, 255, 128, 64, 0, 128, 0, 0, 0, 0], texels);
    }

    [Fact]
    public void An_atlas_picture_is_framed_by_its_own_edge_texels()
    {
        // Texels 1 2 3 over 4 5 6, each texel's four bytes its number: framed, the edges repeat outwards.
        var texels = Enumerable.Range(1, 6).SelectMany(n => Enumerable.Repeat((byte)n, 4)).ToArray();
        var framed = SpriteAtlas.Bordered(3, 2, texels);
        // One texel is added on each side, so 3 × 2 becomes 5 × 4, and each corner repeats the
        // nearest corner texel.
        byte[][] rows = [[1, 1, 2, 3, 3], [1, 1, 2, 3, 3], [4, 4, 5, 6, 6], [4, 4, 5, 6, 6]];
        Assert.Equal(rows.SelectMany(row => row.SelectMany(n => Enumerable.Repeat(n, 4))), framed);
    }

    private static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    private static Vector2 Flip(Vector2 p) => new(p.X, ScreenHeight - p.Y);

    /// <summary>
    /// Sines and cosines in single precision miss exact corners slightly, so a thousandth of a
    /// pixel is allowed.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
