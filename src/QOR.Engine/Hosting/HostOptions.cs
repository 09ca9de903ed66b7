namespace QOR.Engine;

/// <summary>How a <see cref="HeadlessHost"/> builds its world.</summary>
public sealed record HostOptions
{
    /// <summary>The folder holding "Resources/" (served by the loader) and "StreamingAssets/" (the read-only data folder).</summary>
    public string AssetsFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>
    /// JSON documents that replace shipped ones, or add to them, by path under <see cref="AssetsFolder"/>
    /// ("StreamingAssets/zh-cn/qor.json", "Resources/UI/View/PanelFight.json"); a null text is a file that is missing.
    /// </summary>
    public IReadOnlyDictionary<string, string?> Overlay { get; init; } = new Dictionary<string, string?>();

    /// <summary>The writable data folder; null for a fresh temporary folder, deleted on dispose unless <see cref="KeepWritableFolder"/>.</summary>
    public string? WritableFolder { get; init; }

    public bool KeepWritableFolder { get; init; }

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;

    public int? Seed { get; init; }

    /// <summary>Synchronous by default, so a fetch started in one frame is done in the next; stepped to hold it back.</summary>
    public BackgroundMode Background { get; init; } = BackgroundMode.Synchronous;

    /// <summary>Also write the log to "qor.log" in the writable folder, keeping the previous run's as "qor-prev.log".</summary>
    public bool FileLog { get; init; }

    /// <summary>Also echo the log to standard output.</summary>
    public bool ConsoleLog { get; init; }

    /// <summary>The world's folders under <see cref="AssetsFolder"/> with the given writable folder.</summary>
    public WorldOptions ToWorldOptions(string writableFolder) => new()
    {
        ResourcesFolder = Path.Combine(AssetsFolder, "Resources"),
        ReadOnlyFolder = Path.Combine(AssetsFolder, "StreamingAssets"),
        WritableFolder = writableFolder,
        Seed = Seed,
        Background = Background,
        Overlay = Overlay.Count == 0 ? FileOverlay.None : FileOverlay.Under(AssetsFolder, Overlay),
        ScreenWidth = ScreenWidth,
        ScreenHeight = ScreenHeight,
    };
}
