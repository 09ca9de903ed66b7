using System.Runtime.InteropServices;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Keeps glibc's allocator from handing the top of its heap back to the system after every free. The software
/// OpenGL driver allocates and frees large blocks each frame; by default glibc trims the heap when such a block at
/// its top is freed and grows it again for the next frame, so whether a frame page-faults megabytes of fresh memory
/// depends on where the blocks happen to lie: drawn frames of the level screen took 3–4 ms instead of 1 ms until
/// some later allocation moved them. A fixed trim threshold (which also fixes glibc's otherwise moving thresholds)
/// keeps up to that much free memory at the top for reuse.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int KeptAtTop = 32 << 20;

    public static void KeepFreedTop()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Native.mallopt(TrimThreshold, KeptAtTop);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl has no mallopt): its allocator does not trim this way.
        }
    }

    /// <summary>
    /// Hands back what the C heap holds freed, at the top and between blocks, in every thread's arena: called once a
    /// new screen has settled, after its managed garbage is collected. The kept top is taken again by the next frames.
    /// </summary>
    public static void ReturnFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Native.malloc_trim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: nothing is kept this way.
        }
    }

    private static class Native
    {
        [DllImport("libc")]
        internal static extern int malloc_trim(nuint pad);

        [DllImport("libc")]
        internal static extern int mallopt(int param, int value);
    }
}
