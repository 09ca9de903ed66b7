using System.Diagnostics;

namespace QOR.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY (xvfb-run sets it in CI), else a private Xvfb server
/// started for the tests and stopped after them.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? _server;

    public XDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : null;
        if (Name != null || XvfbPath() is not { } xvfb) return;
        _server = Process.Start(new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // Xvfb writes the number of the display it took once it accepts connections.
        var number = _server.StandardOutput.ReadLine();
        Name = number is { Length: > 0 } ? ":" + number.Trim() : null;
    }

    /// <summary>The value for DISPLAY; null when there is no display and none could be started.</summary>
    public string? Name { get; }

    public string Required => Name ?? throw new InvalidOperationException("No X display: DISPLAY is unset and Xvfb did not start.");

    /// <summary>Whether a display is there or can be started: the window tests skip only when it cannot.</summary>
    public static bool CanHaveOne => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || XvfbPath() != null;

    public void Dispose()
    {
        if (_server is not { HasExited: false }) return;
        _server.Kill();
        _server.WaitForExit();
    }

    private static string? XvfbPath() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);
}

/// <summary>A test that opens real windows; skipped, saying why, only where no X display can be had outside CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var inCi = Environment.GetEnvironmentVariable("CI") is { Length: > 0 };
        if (!inCi && !XDisplay.CanHaveOne)
            Skip = "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb), so no window can open.";
    }
}

/// <summary>A <see cref="WindowFactAttribute"/> run once for each row of its data.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (new WindowFactAttribute().Skip is { } why) Skip = why;
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    /// <summary>Window tests share one display and run one at a time, so their timings do not disturb each other.</summary>
    public const string Name = "Real windows";
}
