using System.Runtime;
using QOR.Desktop.Hosting;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Collects the managed heap's garbage and hands the memory back at once, and with it what the C heap holds freed. A
/// game that allocates nothing per frame never collects on its own, so the megabytes a texture upload or a picture of
/// the window leaves behind would stay resident for good.
/// </summary>
internal static class Garbage
{
    public static void ReturnNow()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreed();
    }
}
