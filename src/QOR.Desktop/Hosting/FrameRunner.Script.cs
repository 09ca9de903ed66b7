using System.Numerics;
using QOR.Desktop.Rendering;
using QOR.Desktop.Scripting;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>The steps a replay script takes on the running game.</summary>
internal sealed partial class QorGame : IScriptTarget
{
    private readonly List<string> _screenshotsRequested = new();
    private bool _quitRequested;

    void IScriptTarget.Click(Vector2 windowPixel) => _input.TapAt(_input.ToEngine(windowPixel));

    void IScriptTarget.Scroll(Vector2 windowPixel, float delta)
    {
        _input.Move(windowPixel);
        _input.Wheel(windowPixel, delta);
    }

    void IScriptTarget.ClickNode(string path, int line)
    {
        try
        {
            _input.TapAt(ClickTargets.CentreOf(_world, path));
        }
        catch (InvalidOperationException ex)
        {
            Fail($"script line {line}: {ex.Message}");
        }
    }

    void IScriptTarget.Press(Key key) => _input.Press(key);

    void IScriptTarget.Screenshot(string file) => _screenshotsRequested.Add(file);

    void IScriptTarget.Quit() => _quitRequested = true;

    private void SaveRequestedScreenshots()
    {
        foreach (var file in _screenshotsRequested) SaveScreenshot(file);
        _screenshotsRequested.Clear();
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            ScreenshotWriter.Save(GraphicsDevice, file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot save the screenshot \"{file}\": {ex.Message}");
        }
    }

    private void Fail(string message)
    {
        _world.Log.Write($"QOR.Desktop: {message}");
        Console.Error.WriteLine($"QOR.Desktop: {message}");
        ExitCode = 1;
        _quitRequested = true;
    }
}
