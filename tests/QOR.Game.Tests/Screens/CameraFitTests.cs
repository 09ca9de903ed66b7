/*
 * Checks that the start scene's camera and UI scaler are wired to CameraAdaptation and refitted on
 * a window resize. Both tests boot a ScreenGame, then read the scaler's match value and the
 * camera's half height. Windows narrower than 16:9 need a taller view: 2048 x 1536 gives 5.4 *
 * (16/9) / (4/3) = 7.2.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class CameraFitTests
{
    [Fact]
    public void The_Start_scene_fits_its_camera_and_the_UI_roots_scaler_to_the_reference_screen()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'))] });
        var fit = Node.FindActive("Main Camera")!.GetComponent<CameraAdaptation>()!;

        Assert.Same(UIRoot.canvasScaler, fit.cs);
        Assert.Same(Camera.main, fit.cameras);
        Assert.Equal((1920f, 1080f, 1f), (fit.width, fit.height, fit.scaleSize));
        Assert.Equal(0f, UIRoot.canvasScaler!.matchWidthOrHeight);
        Assert.Equal(5.4f, Camera.main!.orthographicSize, 4);
    }

    [Theory]
    [InlineData(2340, 1080, 1f, 5.4f)]
    [InlineData(2048, 1536, 0f, 7.2f)]
    [InlineData(1080, 1920, 0f, 17.0667f)]
    [InlineData(1920, 1080, 0f, 5.4f)]
    public void Every_resize_fits_again(int width, int height, float match, float halfHeight)
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'))] });
        // Goes through a size of another width first, so the resize under test is a real change in
        // every case.
        game.Host.Resize(width == 1920 ? 1000 : 1920, 1000);
        game.Host.Resize(width, height);

        Assert.Equal(match, UIRoot.canvasScaler!.matchWidthOrHeight);
        Assert.Equal(halfHeight, Camera.main!.orthographicSize, 3);
    }
}
