using QOR.Engine;
using QOR.Platform.Ads;
using StbImageWriteSharp;

namespace QOR.Platform.Tests;

/// <summary>
/// A headless game with its own assets folder: an ad inventory (or none), a 320 × 50 banner picture, a 480 × 270 cover
/// picture and an empty scene "Next" to switch to. The screen is 1920 × 1080, the overlay's reference size, so layout
/// pixels are screen pixels.
/// </summary>
internal sealed class AdHost : IDisposable
{
    public const string Inventory = """
        {
          "banner": { "picture": "Ads/banner", "latency": 0.2 },
          "cover": { "picture": "Ads/cover", "latency": 0.2, "countdown": 3 },
          "unpictured": { "picture": "Ads/none" }
        }
        """;

    private readonly string _assets = Directory.CreateTempSubdirectory("qor-ads-").FullName;

    public AdHost(string? inventory = Inventory)
    {
        if (inventory != null) Write("StreamingAssets/ads/inventory.json", inventory);
        WritePicture("Resources/Ads/banner.png", 320, 50);
        WritePicture("Resources/Ads/cover.png", 480, 270);
        Write("Resources/Scenes/Next.json", """{ "name": "Next", "children": [] }""");
        Host = new HeadlessHost(new HostOptions { AssetsFolder = _assets });
    }

    public HeadlessHost Host { get; }

    public Node? Find(string path) => Host.FindNode(path);

    public Rect ScreenRect(string path) => RectLayout.ScreenBounds(Host.FindNode(path) ?? throw new KeyNotFoundException(path));

    /// <summary>Runs frames until the network has read its inventory, then past any fill latency the inventory above has.</summary>
    public void Settle()
    {
        var ready = false;
        AdNetwork.Initialize(_ => ready = true);
        Host.RunUntil(() => ready, "the ad inventory", deltaTime: 0.02f);
        Host.StepSeconds(0.5f, 0.02f);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private void WritePicture(string relative, int width, int height)
    {
        var path = Path.Combine(_assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(new byte[width * height * 4], width, height, ColorComponents.RedGreenBlueAlpha, file);
    }
}
