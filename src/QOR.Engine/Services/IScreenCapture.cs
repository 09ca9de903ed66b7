namespace QOR.Engine;

/// <summary>Pictures of what the window shows, taken by the host that draws it.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// The next frame the host draws, as PNG bytes. The task finishes on the main thread after that frame, with null
    /// when the picture could not be taken.
    /// </summary>
    Task<byte[]?> CaptureNextFrame();
}
