using QOR.Engine;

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
        Assert.All(new[] { "Middle", "Bottom", "Button", "Status" }, p => Assert.True(Inside(Bounds(p), p == "Middle" ? grid : side), p));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
