namespace QOR.Desktop.Rendering;

/// <summary>
/// Hands back the memory that texture uploads leave behind. A font page or a backdrop is megabytes of texels,
/// garbage once uploaded; a game that allocates nothing per frame would hold that garbage for good, so after an
/// upload of a megabyte or more the collector compacts and returns it, half a second later, so that the frame
/// which shows the new screen (the first frame of all among them) does not wait for the collection.
/// </summary>
internal sealed class UploadedMemory
{
    private const long WorthCollecting = 1 << 20;
    private const int FramesToWait = 30;

    private int _framesLeft = -1;

    /// <summary>Counts the bytes a drawn frame uploaded.</summary>
    public void Uploaded(long bytes)
    {
        if (bytes >= WorthCollecting) _framesLeft = FramesToWait;
    }

    /// <summary>Counts a frame; collects when one is due.</summary>
    public void FrameEnded()
    {
        if (_framesLeft < 0 || --_framesLeft > 0) return;
        _framesLeft = -1;
        Garbage.ReturnNow();
    }
}
