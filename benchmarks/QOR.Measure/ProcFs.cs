namespace QOR.Measure;

/// <summary>What Linux's /proc says of a running process: resident memory, and the CPU time of its main thread.</summary>
internal static class ProcFs
{
    /// <summary>VmRSS in MiB.</summary>
    public static double ResidentMiB(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        throw new InvalidDataException("no VmRSS line");
    }

    /// <summary>
    /// The time the main thread (whose id is the process id) has run on a CPU, in ms: the scheduler's own count in
    /// nanoseconds, the first field of schedstat, rather than stat's ticks of 10 ms.
    /// </summary>
    public static double MainThreadCpuMs(int pid)
    {
        var schedstat = File.ReadAllText($"/proc/{pid}/task/{pid}/schedstat");
        return long.Parse(schedstat.AsSpan(0, schedstat.IndexOf(' '))) / 1e6;
    }

    /// <summary>
    /// Every live thread's CPU time in ms (schedstat's nanoseconds) by thread id, with its name (comm): the threads
    /// of Mesa's software rasterizer are named "llvmpipe-N". A thread that ends between two readings is missed.
    /// </summary>
    public static Dictionary<int, (string Name, double CpuMs)> ThreadCpuMs(int pid)
    {
        var threads = new Dictionary<int, (string, double)>();
        foreach (var dir in Directory.GetDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var schedstat = File.ReadAllText(Path.Combine(dir, "schedstat"));
                var name = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
                threads[int.Parse(Path.GetFileName(dir))] = (name, long.Parse(schedstat.AsSpan(0, schedstat.IndexOf(' '))) / 1e6);
            }
            catch (IOException)
            {
                // The thread ended while being read.
            }
        }
        return threads;
    }
}
