using System.Globalization;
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
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) != null) return;
        var threads = Math.Min(Most, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        try
        {
            Native.setenv(Setting, threads, 0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // No C library to tell: the driver keeps its own number.
        }
    }

    private static class Native
    {
        [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        internal static extern int setenv(string name, string value, int overwrite);
    }
}
