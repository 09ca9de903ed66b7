namespace QOR.Platform.Ads;

/// <summary>
/// Entry point of the house-ad network. Ads are served from the inventory file "ads/inventory.json" of the read-only
/// data folder; every event is raised on the main thread, in the frame loop.
/// </summary>
public static class AdNetwork
{
    /// <summary>
    /// Starts the network of the current world: reads the inventory and then calls <paramref name="onComplete"/> once,
    /// on the main thread. Requests made before it completes wait for the inventory.
    /// </summary>
    public static void Initialize(Action<InitializationStatus> onComplete) => HouseAdServer.Current.Initialize(onComplete);
}
