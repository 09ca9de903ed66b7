/*
 * Carries out a replay script's steps on the running game. Update hands this object to the script
 * player before it runs the world's frame, so input steps reach the engine ahead of that frame.
 * Screenshots are only queued here and saved once the frame is drawn, while quitting and failures
 * set flags instead of stopping at once.
 */
using System.Numerics;
using QOR.Desktop.Rendering;
using QOR.Desktop.Scripting;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>The steps a replay script takes on the running game.</summary>
internal sealed partial class FrameRunner : IScriptTarget
{
    /// <summary>
    /// While this holds a file, NeedsDraw is true, so an unchanged picture is drawn again for it.
    /// </summary>
    private readonly List<string> _screenshotsRequested = new();

    /// <summary>
    /// TapAt takes engine space, so the window point is converted here; the other pointer steps
    /// leave that to HostInput.
    /// </summary>
    void IScriptTarget.Click(Vector2 windowPixel) => _input.TapAt(_input.ToEngine(windowPixel));

    void IScriptTarget.RightClick(Vector2 windowPixel) => _input.RightClickAt(windowPixel);

    void IScriptTarget.Move(Vector2 windowPixel) => _input.Move(windowPixel);

    void IScriptTarget.Scroll(Vector2 windowPixel, float delta) => _input.ScrollAt(windowPixel, delta);

    void IScriptTarget.ClickNode(string path, int line)
    {
        try
        {
            _input.TapAt(ClickTargets.CentreOf(World, path));
        }
        catch (InvalidOperationException ex)
        {
            Fail($"script line {line}: {ex.Message}");
        }
    }

    void IScriptTarget.Press(Key key) => _input.Press(key);

    void IScriptTarget.Screenshot(string file) => _screenshotsRequested.Add(file);

    void IScriptTarget.Mark(string text)
    {
        Console.Out.WriteLine($"mark {text}");
        Console.Out.Flush();
    }

    void IScriptTarget.Quit() => QuitRequested = true;

    private void SaveRequestedScreenshots()
    {
        foreach (var file in _screenshotsRequested) SaveScreenshot(file);
        _screenshotsRequested.Clear();
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            ScreenshotWriter.Save(_device, file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot save the screenshot \"{file}\": {ex.Message}");
        }
    }

    /// <summary>
    /// Does not throw: the current frame still finishes, and the run then ends with exit code 1.
    /// </summary>
    private void Fail(string message)
    {
        World.Log.Write($"QOR.Desktop: {message}");
        Console.Error.WriteLine($"QOR.Desktop: {message}");
        ExitCode = 1;
        QuitRequested = true;
    }
}
