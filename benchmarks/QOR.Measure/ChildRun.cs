using System.Diagnostics;

namespace QOR.Measure;

/// <summary>
/// A program run as a child process (started with an argument list, never a shell), with its standard output read
/// line by line as it comes, so that a measurement can act on a line the moment it appears.
/// </summary>
internal sealed class ChildRun : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, string Line)> _lines = new();
    private bool _ended;

    public ChildRun(string dll, IEnumerable<string> args, string display)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        info.ArgumentList.Add(dll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) =>
        {
            lock (_lines)
            {
                if (e.Data != null) _lines.Add((_clock.Elapsed, e.Data));
                else _ended = true;
                Monitor.PulseAll(_lines);
            }
        };
        _process.ErrorDataReceived += (_, _) => { };
        _clock.Restart();
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Pid => _process.Id;

    /// <summary>Waits for the program to end; its exit code and the time from start to exit.</summary>
    public (int ExitCode, TimeSpan Elapsed) WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) throw new TimeoutException($"{_process.StartInfo.ArgumentList[0]} did not end in {limit}.");
        var elapsed = _clock.Elapsed;
        _process.WaitForExit();
        return (_process.ExitCode, elapsed);
    }

    /// <summary>
    /// Waits until a line containing <paramref name="text"/> has been printed, woken by the line itself, so that a
    /// reading taken next is as close to the line as the system allows.
    /// </summary>
    public void WaitForLine(string text, TimeSpan limit)
    {
        var until = _clock.Elapsed + limit;
        lock (_lines)
        {
            while (!_lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal)))
            {
                if (_ended) throw new InvalidOperationException($"the program ended before printing \"{text}\".");
                var left = until - _clock.Elapsed;
                if (left <= TimeSpan.Zero) throw new TimeoutException($"no \"{text}\" line within {limit}.");
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>How many lines so far start with <paramref name="prefix"/>.</summary>
    public int Count(string prefix)
    {
        lock (_lines) return _lines.Count(l => l.Line.StartsWith(prefix, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
