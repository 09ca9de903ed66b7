using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Keeps the window and the engine's screen in step: the engine learns every new drawing size (a resize by the
/// user, full screen on or off), and a change of the engine's full-screen flag (F11, or the game) switches the window.
/// </summary>
internal sealed class WindowSizer(GraphicsDeviceManager graphics, ScreenInfo screen)
{
    private Point _windowedSize;

    public void ReportSize(GraphicsDevice device)
    {
        var p = device.PresentationParameters;
        screen.SetSize(p.BackBufferWidth, p.BackBufferHeight);
    }

    public void ToggleFullScreen() => screen.fullScreen = !screen.fullScreen;

    /// <summary>Switches the window when the engine's full-screen flag no longer matches it.</summary>
    public void ApplyFullScreen(GraphicsDevice device)
    {
        if (screen.fullScreen == graphics.IsFullScreen) return;
        if (screen.fullScreen)
        {
            _windowedSize = new Point(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
            var display = device.Adapter.CurrentDisplayMode;
            SetBackBuffer(display.Width, display.Height);
        }
        else
        {
            SetBackBuffer(_windowedSize.X, _windowedSize.Y);
        }
        graphics.IsFullScreen = screen.fullScreen;
        graphics.ApplyChanges();
        ReportSize(device);
    }

    private void SetBackBuffer(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
    }
}
