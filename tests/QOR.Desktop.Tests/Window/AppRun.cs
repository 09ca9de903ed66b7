using System.Diagnostics;

namespace QOR.Desktop.Tests.Window;

/// <summary>What one run of a program in a window did: its exit code, its output, and when it presented its first frame.</summary>
public sealed record AppRun(int ExitCode, string Output, string Errors, TimeSpan? FirstFrame)
{
    public const string FirstFrameMarker = "first frame presented";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>The game, built next to the tests with its assets.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "QOR.Desktop.dll");

    /// <summary>The empty window, built into its own folder beside the tests' sources (same configuration and framework).</summary>
    public static string EmptyWindow => ChildProgram.PathOf("QOR.Desktop.Tests/EmptyWindow");

    /// <summary>
    /// Runs a program (<see cref="Game"/>, <see cref="EmptyWindow"/>) on an X display, or with none, and with OpenAL's
    /// silent output unless <paramref name="audioDrivers"/> names others, with <paramref name="environment"/> added and
    /// <paramref name="unset"/> taken away; <paramref name="onLine"/> sees each line of its standard output as it comes,
    /// with the process's id.
    /// </summary>
    public static AppRun Start(string program, string? display, IEnumerable<string> args, string audioDrivers = "null",
        IReadOnlyDictionary<string, string>? environment = null, Action<int, string>? onLine = null, IEnumerable<string>? unset = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(program);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        info.Environment["ALSOFT_DRIVERS"] = audioDrivers;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        foreach (var name in unset ?? []) info.Environment.Remove(name);
        return Run(info, onLine);
    }

    private static AppRun Run(ProcessStartInfo info, Action<int, string>? onLine)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan? firstFrame = null;
        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (firstFrame == null && e.Data.Contains(FirstFrameMarker, StringComparison.Ordinal)) firstFrame = clock.Elapsed;
            onLine?.Invoke(process.Id, e.Data);
            lock (output) output.AppendLine(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.ArgumentList[0]} did not end within {Limit.TotalSeconds} s.\n{output}{errors}");
        }
        process.WaitForExit();
        return new AppRun(process.ExitCode, output.ToString(), errors.ToString(), firstFrame);
    }
}
