namespace QOR.Engine;

/// <summary>Where a world finds its files and how it starts.</summary>
public sealed record WorldOptions
{
    /// <summary>The folder the resource loader serves ("Sprite/Floor/3" is "&lt;folder&gt;/Sprite/Floor/3.png").</summary>
    public required string ResourcesFolder { get; init; }

    /// <summary>The read-only data folder (the shipped configuration and ad inventory).</summary>
    public required string ReadOnlyFolder { get; init; }

    /// <summary>The writable data folder (saves, preferences, the debug log).</summary>
    public required string WritableFolder { get; init; }

    /// <summary>Seed of the random source; null for a different sequence every run.</summary>
    public int? Seed { get; init; }

    /// <summary>Documents that stand in for files of the two folders (tests); none by default.</summary>
    public FileOverlay Overlay { get; init; } = FileOverlay.None;

    /// <summary>Where background work such as file fetches runs.</summary>
    public BackgroundMode Background { get; init; } = BackgroundMode.Threaded;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
