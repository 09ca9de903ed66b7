namespace QOR.Desktop;

/// <summary>What the command line asked for; unset folders and scene fall back to the defaults at start-up.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? AssetsFolder { get; init; }

    public string? DataFolder { get; init; }

    public string? Scene { get; init; }

    public bool Editor { get; init; }

    public string? ScreenshotFile { get; init; }

    public int? Frames { get; init; }

    public string? ScriptFile { get; init; }

    public int? Seed { get; init; }

    /// <summary>Classic mode for this run alone, whatever the preference says.</summary>
    public bool Classic { get; init; }

    /// <summary>The language for this run alone ("zh-cn" or "en"), whatever the preference says; null for the preference's.</summary>
    public string? Language { get; init; }

    /// <summary>A run record to watch once the start screen shows.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>A run record to check on the rules instead of opening the window.</summary>
    public string? VerifyFile { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Each drawn frame says so on standard output, so that a measurement outside can count them.</summary>
    public bool FrameCounts { get; init; }

    /// <summary>Every frame drawn whole, as the window's first is, rather than only what changed over the kept picture.</summary>
    public bool FullRedraw { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Help { get; init; }

    /// <summary>Screenshots and scripts replay the same way every run: every frame lasts exactly 1/60 s.</summary>
    public bool FixedFrameTime => ScreenshotFile != null || ScriptFile != null;
}
