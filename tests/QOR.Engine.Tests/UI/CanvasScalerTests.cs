/*
 * Checks the factor by which CanvasScaler turns layout pixels into screen pixels, first as plain
 * arithmetic on a bare scaler, then through a canvas laid out in a TestWorld.
 */
using System.Numerics;

namespace QOR.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// The reference is 1920 × 1080. For 2340 × 1080 the ratios are 1.21875 and 1, and match 0.5
    /// gives their geometric mean, 1.10397. A match of 2 counts as 1, so 1080 × 1920 gives 1920 /
    /// 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    [InlineData(2340, 1080, 1f, 1f)]
    [InlineData(2340, 1080, 0f, 1.21875f)]
    [InlineData(2340, 1080, 0.5f, 1.103970f)]
    [InlineData(2048, 1536, 0f, 1.066667f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 2f, 1.777778f)]
    public void Scale_with_screen_size_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var scaler = new CanvasScaler { uiScaleMode = ScaleMode.ScaleWithScreenSize, matchWidthOrHeight = match };

        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void Constant_pixel_size_ignores_the_screen()
    {
        var scaler = new CanvasScaler { scaleFactor = 2 };

        Assert.Equal(2f, scaler.ScaleFactorFor(new Vector2(640, 480)));
    }

    [Fact]
    public void The_canvas_takes_the_screen_in_layout_pixels()
    {
        using var t = new TestWorld();
        t.World.Screen.SetSize(1280, 720);
        var canvas = UiKit.Canvas().GetComponent<Canvas>()!;
        t.Frames(1);

        // 1280 / 1920 and 720 / 1080 are both 2/3, so the canvas still measures 1920 × 1080 in its
        // own units.
        Assert.Equal(2f / 3, canvas.scaleFactor, 4);
        Assert.Equal(1920, RectLayout.LocalRect(canvas.Node).width, 2);
        Assert.Equal(1080, RectLayout.LocalRect(canvas.Node).height, 2);
    }
}
