using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using QOR.Desktop.Rendering;
using QOR.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace QOR.Desktop.Tests;

/// <summary>
/// Grouping a frame's quads into runs: a quad may be drawn before quads that came before it only where none of them
/// touches its pixels, so that every pixel still blends the same quads in the same order.
/// </summary>
public class QuadRunsTests
{
    private static readonly XnaRectangle Screen = new(0, 0, 1280, 720);
    private static readonly BlendState Text = new() { Name = "text" };

    private static RunState Sprites(XnaRectangle? scissor = null) => new(false, BlendState.AlphaBlend, scissor ?? Screen);

    private static RunState Letters => new(true, Text, Screen);

    // Each quad is told apart by its rotation, which stands for its place in the draw list.
    private static void Add(QuadRuns runs, int order, RunState state, int x, int y, int size = 10) =>
        runs.Add(new PlacedQuad(null!, default, default, order, default, SpriteEffects.None, default), state,
            new XnaRectangle(x, y, size, size));

    private static List<(RunState State, List<int> Order)> RunsOf(QuadRuns runs)
    {
        var result = new List<(RunState, List<int>)>();
        for (var run = 0; run < runs.Count; run++)
        {
            var order = new List<int>();
            for (var i = runs.FirstOf(run); i >= 0; i = runs.Next(i)) order.Add((int)runs.Quad(i).Rotation);
            result.Add((runs.StateOf(run), order));
        }
        return result;
    }

    [Fact]
    public void Icons_and_labels_side_by_side_share_two_runs_each_in_list_order()
    {
        var runs = new QuadRuns();
        for (var row = 0; row < 6; row++)
        {
            Add(runs, 2 * row, Sprites(), 10, 40 * row);
            Add(runs, 2 * row + 1, Letters, 40, 40 * row);
        }

        var grouped = RunsOf(runs);

        Assert.Equal(2, grouped.Count);
        Assert.Equal([0, 2, 4, 6, 8, 10], grouped[0].Order);
        Assert.Equal([1, 3, 5, 7, 9, 11], grouped[1].Order);
    }

    [Fact]
    public void A_quad_never_moves_before_a_run_that_covers_its_pixels()
    {
        var runs = new QuadRuns();
        Add(runs, 0, Sprites(), 0, 0, size: 100);   // a panel
        Add(runs, 1, Letters, 10, 10);              // a label on it
        Add(runs, 2, Sprites(), 12, 12);            // an icon over the label: must stay after it
        Add(runs, 3, Letters, 500, 500);            // a label elsewhere: joins the first labels

        var grouped = RunsOf(runs);

        Assert.Equal([[0], [1, 3], [2]], grouped.Select(r => r.Order));
    }

    [Fact]
    public void The_space_between_a_runs_quads_stays_free_for_other_runs()
    {
        var runs = new QuadRuns();
        Add(runs, 0, Sprites(), 0, 0);      // a monster
        Add(runs, 1, Letters, 0, 0);        // its label
        Add(runs, 2, Sprites(), 100, 0);    // a monster further on
        Add(runs, 3, Letters, 100, 0);      // its label
        Add(runs, 4, Sprites(), 50, 0);     // a monster between them, under neither label

        Assert.Equal([[0, 2, 4], [1, 3]], RunsOf(runs).Select(r => r.Order));
    }

    [Fact]
    public void A_run_spread_over_more_places_than_it_keeps_boxes_for_still_guards_them_all()
    {
        var runs = new QuadRuns();
        Add(runs, 0, Sprites(), 0, 0, size: 1000);
        for (var i = 0; i < 20; i++) Add(runs, 1 + i, Letters, 40 * i, 0);
        Add(runs, 21, Sprites(), 40 * 13, 0);   // on the fourteenth label: must come after the labels

        var grouped = RunsOf(runs);

        Assert.Equal(3, grouped.Count);
        Assert.Equal([21], grouped[2].Order);
    }

    [Fact]
    public void Quads_under_another_clip_go_in_runs_of_their_own()
    {
        var runs = new QuadRuns();
        var masked = new XnaRectangle(0, 0, 50, 50);
        Add(runs, 0, Sprites(), 0, 0);
        Add(runs, 1, Sprites(masked), 100, 100);
        Add(runs, 2, Sprites(), 200, 200);

        var grouped = RunsOf(runs);

        Assert.Equal([[0, 2], [1]], grouped.Select(r => r.Order));
        Assert.Equal(masked, grouped[1].State.Scissor);
    }

    [Fact]
    public void Runs_are_made_again_for_each_frame()
    {
        var runs = new QuadRuns();
        for (var i = 0; i < 1000; i++) Add(runs, i, i % 2 == 0 ? Sprites() : Letters, 5, 5);
        Assert.Equal(1000, runs.Count);

        runs.Clear();
        Add(runs, 7, Letters, 0, 0);

        Assert.Equal([[7]], RunsOf(runs).Select(r => r.Order));
    }

    [Theory]
    [InlineData(0f, 100, 200, 99, 419, 302, 102)]   // axis-aligned: one pixel more on each side, y down
    [InlineData(45f, 100, 200, 28, 236, 286, 285)]  // turned: the box around the corners
    public void Pixel_bounds_hold_every_corner_with_a_pixel_to_spare(float degrees, float x, float y,
        int left, int top, int width, int height)
    {
        var turn = degrees * MathF.PI / 180;
        var axisX = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 300;
        var axisY = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * 100;
        var quad = new DrawCommand { Origin = new Vector2(x, y), AxisX = axisX, AxisY = axisY };

        Assert.True(PixelBounds.TryOf(quad, 720, out var bounds));
        Assert.Equal(new XnaRectangle(left, top, width, height), bounds);
    }

    [Fact]
    public void A_quad_with_corners_that_are_not_numbers_has_no_bounds()
    {
        var quad = new DrawCommand { Origin = new Vector2(float.NaN, 0), AxisX = new Vector2(10, 0), AxisY = new Vector2(0, 10) };
        Assert.False(PixelBounds.TryOf(quad, 720, out _));
        var huge = new DrawCommand { Origin = new Vector2(-1e30f, 0), AxisX = new Vector2(2e30f, 0), AxisY = new Vector2(0, 10) };
        Assert.True(PixelBounds.TryOf(huge, 720, out var bounds));
        Assert.True(bounds.Intersects(Screen));
    }
}
