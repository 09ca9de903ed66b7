using System.Diagnostics;

namespace QOR.Measure;

/// <summary>
/// Input from outside the measured process: xdotool moves X's pointer, clicks and presses keys through the XTEST
/// extension, as a player's devices would. It is looked for on PATH; without it the real-input measurement is left out
/// and says so.
/// </summary>
internal sealed class Xdotool(string display)
{
    public static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(dir => Path.Combine(dir, "xdotool"))
        .FirstOrDefault(File.Exists);

    /// <summary>The id of the window of <paramref name="pid"/>, waiting until it is shown.</summary>
    public string WindowOf(int pid) => Run("search", "--sync", "--onlyvisible", "--pid", pid.ToString()).Split('\n')[0].Trim();

    /// <summary>Runs one xdotool command line (commands may be chained, with "sleep S" between) to its end.</summary>
    public string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120))) throw new TimeoutException("xdotool did not end");
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)}: {errors.Result}");
        return output.Result;
    }
}
