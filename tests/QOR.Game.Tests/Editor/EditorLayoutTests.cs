/*
 * Checks where the editor's panels land on screen at various window sizes. A test resizes the
 * headless host, steps two frames so the layout settles, then compares screen rectangles looked up
 * by node path. Wide windows must have the grid left of the tools, tall ones the grid above them.
 */
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Editor;

public sealed class EditorLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void The_grid_and_the_tools_stay_whole_on_screen_side_by_side(int width, int height)
    {
        using var editor = new EditorScene();
        editor.Host.Resize(width, height);
        editor.Host.StepFrames(2);

        var ui = editor.Host.World.Ui;
        Rect Bounds(string path) => ui.ScreenRectOf(editor.Host.FindNode("Editor/" + path)!);
        var screen = new Rect(0, 0, width, height);
        var grid = Bounds("GridFrame");
        var side = Bounds("Side");

        Assert.All(new[] { grid, side }, r => Assert.True(Inside(r, screen), $"{r} leaves the screen {screen}"));
        Assert.True(grid.xMax <= side.x, $"the grid {grid} runs into the tools {side}");
        // The gap may be at most a twentieth of the width, which is 96 px at 1920.
        Assert.True(side.x - grid.xMax <= 0.05f * width, $"the tools {side} stand apart from the grid {grid}");
        // Middle has to fit in the grid's frame, the other three in the tools' side.
        Assert.All(new[] { "Middle", "Bottom", "Button", "Status" }, p => Assert.True(Inside(Bounds(p), p == "Middle" ? grid : side), p));
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Sizes), MemberType = typeof(WindowShapeTests))]
    public void Every_label_reads_at_14_px_and_every_control_stays_inside_the_window(int width, int height)
    {
        using var editor = new EditorScene();
        editor.Host.Resize(width, height);
        editor.Host.StepFrames(2);

        var faults = LayoutCheck.Faults(editor.Host, "editor");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_tall_window_puts_the_grid_above_the_tools()
    {
        using var editor = new EditorScene();
        editor.Host.Resize(720, 1280);
        editor.Host.StepFrames(2);

        Rect Bounds(string path) => editor.Host.World.Ui.ScreenRectOf(editor.Host.FindNode("Editor/" + path)!);
        var grid = Bounds("GridFrame");
        // Screen y grows upwards, so a node is below the grid when its top edge does not pass the
        // grid's lower edge.
        Assert.All(new[] { "Side", "Bottom", "Button", "Status" }, p => Assert.True(Bounds(p).yMax <= grid.y + 0.5f, p + " stands below the grid"));
        Assert.True(grid.width >= 0.75f * 720, "the grid takes most of the window's width");
    }

    /// <summary>
    /// Half a pixel of slack on all four edges keeps rounding in the layout from failing a test.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
