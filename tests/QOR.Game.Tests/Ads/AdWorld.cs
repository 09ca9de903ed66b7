using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

/// <summary>
/// A headless world on the shipped assets, or on a copy whose "ads/units.json" and "ads/inventory.json" hold other
/// texts (null: no such file). Log lines are read from a mark, so each step of a test sees only its own lines.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    private readonly string? _assetsCopy;
    private int _mark;

    public AdWorld() : this(Shipped, Shipped)
    {
    }

    public AdWorld(string? units, string? inventory)
    {
        if (units != Shipped || inventory != Shipped) _assetsCopy = AssetsWith(units, inventory);
        Host = new HeadlessHost(new HostOptions { AssetsFolder = _assetsCopy ?? AppContext.BaseDirectory });
    }

    /// <summary>Pass for a file to keep the shipped one.</summary>
    public const string Shipped = "\0shipped";

    public HeadlessHost Host { get; }

    public Node? Find(string path) => Host.FindNode(path);

    /// <summary>The banners on screen, oldest first.</summary>
    public int BannerCount => Find("AdOverlay")?.Children.Count(c => c.name == "Banner" && c.IsAlive) ?? 0;

    /// <summary>The log lines written since the last call.</summary>
    public List<string> NewLines()
    {
        var lines = Host.Log.Lines;
        var fresh = lines.Skip(_mark).ToList();
        _mark = lines.Count;
        return fresh;
    }

    /// <summary>Runs frames until the network has read its inventory, then one second more: past every fill latency of the shipped inventory.</summary>
    public void Settle()
    {
        var ready = false;
        AdNetwork.Initialize(_ => ready = true);
        Host.RunUntil(() => ready, "the ad inventory", deltaTime: 0.02f);
        Host.StepSeconds(1, 0.02f);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_assetsCopy != null) Directory.Delete(_assetsCopy, recursive: true);
    }

    private static string AssetsWith(string? units, string? inventory)
    {
        var root = Directory.CreateTempSubdirectory("qor-ads-").FullName;
        var shipped = AppContext.BaseDirectory;
        Directory.CreateSymbolicLink(Path.Combine(root, "Resources"), Path.Combine(shipped, "Resources"));
        var ads = Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "ads")).FullName;
        Place(Path.Combine(ads, "units.json"), units, Path.Combine(shipped, "StreamingAssets", "ads", "units.json"));
        Place(Path.Combine(ads, "inventory.json"), inventory, Path.Combine(shipped, "StreamingAssets", "ads", "inventory.json"));
        return root;
    }

    private static void Place(string path, string? text, string shippedFile)
    {
        if (text == Shipped) File.Copy(shippedFile, path);
        else if (text != null) File.WriteAllText(path, text);
    }
}
