using Kiv.Util;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Platform;

/// <summary>
/// The game on the start screen with the desktop platform layer as the facade's proxy, on stand-ins for the host's
/// services: a clipboard that records (or none), a screen capture that answers a tiny PNG (or none), a file manager
/// that records, a fixed clock and user name, and a home folder of its own so no picture lands in the real one.
/// </summary>
internal sealed class DesktopGame : IDisposable
{
    public const string Privacy = ScreenGame.Workstation + "/PanelPrivacy(Clone)";
    public const string Rank = ScreenGame.Workstation + "/PanelRank(Clone)";
    public const string Menu = ScreenGame.Start + "/Menu/";

    /// <summary>A 1 × 1 PNG, as a capture would answer.</summary>
    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGP4z8AAAAMBAQDJ/pLvAAAAAElFTkSuQmCC");

    public static readonly DateTimeOffset Now = new(2026, 12, 24, 9, 30, 0, TimeSpan.Zero);

    public DesktopGame(Tower? tower = null, string? folder = null, bool clipboard = true, bool capture = true,
        Dictionary<string, string>? environment = null)
    {
        Game = new ScreenGame(tower ?? OneLevel(), folder);
        Home = Directory.CreateTempSubdirectory("qor-home-").FullName;
        Environment = environment ?? [];
        Environment.TryAdd("HOME", Home);
        Clipboard = clipboard ? new RecordingClipboard() : null;
        var services = Game.Host.World.Services;
        services.Clipboard = Clipboard;
        services.ScreenCapture = capture ? new TinyCapture() : null;
        services.FolderOpener = Opener;
        Layer = new GcDesktop(new FixedClock(), "小明", name => Environment.GetValueOrDefault(name));
        GcFacade.UseProxy(Layer);
    }

    public ScreenGame Game { get; }

    public GcDesktop Layer { get; }

    public string Home { get; }

    public Dictionary<string, string> Environment { get; }

    public RecordingClipboard? Clipboard { get; }

    public RecordingOpener Opener { get; } = new();

    public IReadOnlyList<string> Log => Game.Host.Log.Lines;

    public static Tower OneLevel() => new() { Levels = [Tower.Open((11, 6, '@'), (10, 6, '^')), Tower.Open((11, 6, 'u'))] };

    public void Click(string path) => Game.Click(path);

    public void Step(float seconds = 0.1f) => Game.Step(seconds);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(Home, recursive: true);
    }

    internal sealed class RecordingClipboard : IClipboard
    {
        public List<string> Texts { get; } = [];

        public bool TrySetText(string text)
        {
            Texts.Add(text);
            return true;
        }
    }

    internal sealed class RecordingOpener : IFolderOpener
    {
        public List<string> Opened { get; } = [];

        public string? Error { get; set; }

        public string? Open(string folder)
        {
            Opened.Add(folder);
            return Error;
        }
    }

    private sealed class TinyCapture : IScreenCapture
    {
        public Task<byte[]?> CaptureNextFrame() => Task.FromResult<byte[]?>(Png);
    }

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
