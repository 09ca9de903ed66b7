namespace QOR.Platform.Ads;

/// <summary>How the network's start went: whether it can serve ads, and why not when it cannot.</summary>
public sealed record InitializationStatus(bool Ready, string Description);
