using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Pictures of the window for the game: every request made during a frame is answered with the PNG of that frame.
/// The pixels are read on the main thread once the frame is drawn; the PNG is encoded in the background (it takes
/// longer than a frame) and the game picks the answer up at a later frame, except in replays, which encode at once
/// so that a run replays the same way each time.
/// </summary>
internal sealed class WindowCapture(DebugLog log, bool encodeInBackground) : IScreenCapture
{
    private readonly List<TaskCompletionSource<byte[]?>> _waiting = new();

    /// <summary>True while a request waits for the next drawn frame.</summary>
    public bool HasWaiting => _waiting.Count > 0;

    public Task<byte[]?> CaptureNextFrame()
    {
        var request = new TaskCompletionSource<byte[]?>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Add(request);
        return request.Task;
    }

    /// <summary>Answers the waiting requests from the back buffer as drawn; a picture that cannot be taken answers null.</summary>
    public void AfterDraw(GraphicsDevice device)
    {
        if (_waiting.Count == 0) return;
        var capture = new Capture(this, _waiting.ToArray());
        _waiting.Clear();
        if (!capture.Read(device)) return;
        if (encodeInBackground) Task.Run(capture.Answer);
        else capture.Answer();
    }

    // Whatever the driver or the encoder throws would otherwise end the game; a share is not worth that.
    private T? Guarded<T>(Func<T> take) where T : class
    {
        try
        {
            return take();
        }
        catch (Exception ex)
        {
            log.Exception("Screen capture", ex);
            return null;
        }
    }

    /// <summary>
    /// One frame's picture on its way to the requests. Its megabytes of pixels are let go of before the memory is
    /// handed back, which a game that allocates nothing per frame would otherwise hold for good.
    /// </summary>
    private sealed class Capture(WindowCapture owner, TaskCompletionSource<byte[]?>[] requests)
    {
        private BackBufferPixels? _pixels;

        public bool Read(GraphicsDevice device)
        {
            _pixels = owner.Guarded(() => ScreenshotWriter.Read(device));
            if (_pixels != null) return true;
            foreach (var request in requests) request.SetResult(null);
            return false;
        }

        public void Answer()
        {
            var png = owner.Guarded(() => ScreenshotWriter.Encode(_pixels!));
            _pixels = null;
            foreach (var request in requests) request.SetResult(png);
            Garbage.ReturnNow();
        }
    }
}
