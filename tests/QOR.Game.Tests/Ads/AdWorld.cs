using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

/// <summary>
/// A headless world on the shipped assets, where "ads/units.json" and "ads/inventory.json" may hold other texts (null:
/// no such file). Log lines are read from a mark, so each step of a test sees only its own lines.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    private int _mark;

    public AdWorld() : this(Shipped, Shipped)
    {
    }

    public AdWorld(string? units, string? inventory)
    {
        var overlay = new Dictionary<string, string?>();
        if (units != Shipped) overlay["StreamingAssets/ads/units.json"] = units;
        if (inventory != Shipped) overlay["StreamingAssets/ads/inventory.json"] = inventory;
        Host = new HeadlessHost(new HostOptions { Overlay = overlay });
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

    public void Dispose() => Host.Dispose();
}
