using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// The house network of one world: its inventory, fetched once in the background and read on the main thread, and the
/// overlay that draws its ads.
/// Fills run as stepped routines on the overlay's node, so their events arrive on the main thread and survive scene
/// switches.
/// </summary>
internal sealed class HouseAdServer
{
    public const string InventoryPath = "ads/inventory.json";

    private readonly World _world;
    private Task<FetchResult>? _fetch;
    private AdInventory? _inventory;
    private AdOverlay? _overlay;

    private HouseAdServer(World world) => _world = world;

    /// <summary>The server of the current world, made on first use.</summary>
    public static HouseAdServer Current => World.Current.Store.Get(static world => new HouseAdServer(world));

    public AdOverlay Overlay => _overlay is { IsDestroyed: false } ? _overlay : _overlay = AdOverlay.Create();

    public void Initialize(Action<InitializationStatus> onComplete) => Overlay.StartRoutine(ReportStatus(onComplete));

    /// <summary>
    /// Answers a request for <paramref name="adUnitId"/> on a later step: the creative after its latency, or the reason
    /// for no fill. Stopping the returned routine withdraws the request.
    /// </summary>
    public Routine Fill(string adUnitId, Action<Creative> onFilled, Action<string> onNoFill) =>
        Overlay.StartRoutine(FillSteps(adUnitId, onFilled, onNoFill));

    private IEnumerator<Wait> ReportStatus(Action<InitializationStatus> onComplete)
    {
        yield return InventoryFetched();
        var inventory = Inventory();
        var reason = inventory.UnavailableReason;
        onComplete(reason == null
            ? new InitializationStatus(true, $"{inventory.Count} house ad units")
            : new InitializationStatus(false, reason));
    }

    private IEnumerator<Wait> FillSteps(string adUnitId, Action<Creative> onFilled, Action<string> onNoFill)
    {
        yield return InventoryFetched();
        var inventory = Inventory();
        var creative = inventory.Find(adUnitId);
        if (creative == null)
        {
            onNoFill(NoFill(inventory, adUnitId));
            yield break;
        }
        if (!ResourceLoader.IsResourcePath(creative.Picture))
        {
            onNoFill($"Bad creative: the picture \"{creative.Picture}\" of ad unit \"{adUnitId}\" is not a resource path.");
            yield break;
        }
        yield return Wait.Seconds(creative.LatencySeconds);
        onFilled(creative);
    }

    private static string NoFill(AdInventory inventory, string adUnitId) => inventory.UnavailableReason == null
        ? $"No fill: no house ad for ad unit \"{adUnitId}\"."
        : "No fill: the house ad inventory is unavailable.";

    private Wait InventoryFetched() => Wait.ForTask(_fetch ??= _world.Folders.FetchReadOnlyAsync(InventoryPath));

    private AdInventory Inventory() => _inventory ??= ReadInventory(_fetch!.Result);

    private AdInventory ReadInventory(FetchResult fetched)
    {
        var inventory = fetched.Succeeded ? AdInventory.Parse(fetched.Text!) : AdInventory.Unavailable(fetched.Error!);
        if (inventory.UnavailableReason != null)
            _world.Log.Write($"House ads are off: {InventoryPath}: {inventory.UnavailableReason}");
        return inventory;
    }
}
