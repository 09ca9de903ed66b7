using System.Runtime.InteropServices;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Mesa's software renderer (llvmpipe) starts a rasterizer thread for every core and wakes all of them for each frame
/// it draws. The game's frames are small 2D pictures: with fifteen threads the wake-ups cost the main thread more
/// than the extra threads save (four threads take about a fifth off a drawn frame's CPU time, the main thread's and
/// the process's). So, unless the player has chosen a number, the game asks for at most four. Other drivers do not
/// read the setting.
/// </summary>
internal static class RasterizerThreads
{
    /// <summary>The driver's own setting; a player's value is kept.</summary>
    public const string Setting = "LP_NUM_THREADS";

    public const int Most = 4;

    /// <summary>
    /// Called first thing, before the window opens and before any thread of the game's starts: the C library's
    /// environment must not change while another thread may read it.
    /// </summary>
    public static unsafe void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) != null) return;
        // The number as one digit (never more than four) and Setting's name, each ending in a zero byte.
        var threads = stackalloc byte[] { (byte)('0' + Math.Min(Most, Environment.ProcessorCount)), 0 };
        try
        {
            fixed (byte* name = "LP_NUM_THREADS\0"u8) Native.setenv(name, threads, 0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // No C library to tell: the driver keeps its own number.
        }
    }

    // Plain pointers: a call that marshals nothing is compiled ahead of time with the game, while one that marshals
    // strings first has its stub compiled on the main thread, about 2 ms of start-up.
    private static unsafe class Native
    {
        [DllImport("libc")]
        internal static extern int setenv(byte* name, byte* value, int overwrite);
    }
}
