using System.Diagnostics;
using System.Globalization;

namespace QOR.Desktop.Hosting;

/// <summary>
/// How long this process has run. On Linux it comes from the kernel's record of the process, which spares the first
/// frame loading the process class and the local time zone (about 2 ms); elsewhere from the process's start time.
/// </summary>
internal static class ProcessAge
{
    // /proc counts in USER_HZ, 100 a second on every Linux architecture.
    private const double ProcTicksPerSecond = 100;

    public static TimeSpan Now()
    {
        if (!OperatingSystem.IsLinux()) return DateTime.Now - Process.GetCurrentProcess().StartTime;
        var uptime = File.ReadAllText("/proc/uptime");
        var stat = File.ReadAllText("/proc/self/stat");
        // The command's name (in parentheses) may hold spaces; the start time is the 20th field after it.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var started = long.Parse(fields[19], CultureInfo.InvariantCulture) / ProcTicksPerSecond;
        return TimeSpan.FromSeconds(double.Parse(uptime[..uptime.IndexOf(' ')], CultureInfo.InvariantCulture) - started);
    }
}
