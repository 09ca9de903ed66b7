namespace QOR.Desktop.Rendering;

/// <summary>
/// Hands back the memory a new screen leaves behind. A game that allocates nothing per frame never collects on its
/// own, so that garbage would stay resident for good: the texels of a font page or a backdrop, garbage once
/// uploaded, and whatever building the screen allocated. After an upload of a megabyte or more the collector compacts
/// and returns the memory half a second later, so that the frame which shows the new screen (the first frame of all
/// among them) does not wait for the collection; and once a megabyte or more has been allocated since the last
/// collection and a whole second of frames has allocated next to nothing, it does so again.
/// </summary>
internal sealed class LeftoverMemory(Func<long> allocatedBytes, Action collect)
{
    private const long WorthCollecting = 1 << 20;
    private const int FramesAfterUpload = 30;
    private const int QuietWindow = 60;
    // What a quiet second may still allocate: the streamed tune's blocks cost a little over 100 bytes each.
    private const long QuietBytes = 16 << 10;

    private int _framesToUploadCollection = -1;
    private int _framesInWindow;
    private long _allocatedAtWindow;
    private long _allocatedAtCollection;

    public LeftoverMemory()
        : this(() => GC.GetTotalAllocatedBytes(), Garbage.ReturnNow)
    {
    }

    /// <summary>Counts the bytes a drawn frame uploaded.</summary>
    public void Uploaded(long bytes)
    {
        if (bytes >= WorthCollecting) _framesToUploadCollection = FramesAfterUpload;
    }

    /// <summary>Counts a frame, drawn or not; collects when one is due.</summary>
    public void FrameEnded()
    {
        if (_framesToUploadCollection >= 0 && --_framesToUploadCollection == 0)
        {
            Collect();
            return;
        }
        if (++_framesInWindow < QuietWindow) return;
        var allocated = allocatedBytes();
        var quiet = allocated - _allocatedAtWindow < QuietBytes;
        _framesInWindow = 0;
        _allocatedAtWindow = allocated;
        if (quiet && allocated - _allocatedAtCollection >= WorthCollecting) Collect();
    }

    private void Collect()
    {
        _framesToUploadCollection = -1;
        collect();
        _allocatedAtCollection = allocatedBytes();
    }
}
