using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Pictures of the window for the game: every request made during a frame is answered with the PNG of that frame,
/// once it is drawn. Requests and answers both happen on the main thread.
/// </summary>
internal sealed class WindowCapture(DebugLog log) : IScreenCapture
{
    private readonly List<TaskCompletionSource<byte[]?>> _waiting = new();

    public Task<byte[]?> CaptureNextFrame()
    {
        var request = new TaskCompletionSource<byte[]?>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Add(request);
        return request.Task;
    }

    /// <summary>Answers the waiting requests from the back buffer as drawn; a picture that cannot be read answers null.</summary>
    public void AfterDraw(GraphicsDevice device)
    {
        if (_waiting.Count == 0) return;
        byte[]? png = null;
        try
        {
            png = ScreenshotWriter.Encode(device);
        }
        catch (Exception ex)
        {
            // Whatever the driver throws here would end the game from inside its draw; a share is not worth that.
            log.Exception("Screen capture", ex);
        }
        foreach (var request in _waiting) request.SetResult(png);
        _waiting.Clear();
    }
}
