namespace QOR.Platform.Ads;

/// <summary>
/// One house ad: the picture it shows (a resource path), how long a request takes to fill, and for a rewarded ad how
/// many seconds must be watched.
/// </summary>
internal sealed record Creative(string Picture, float LatencySeconds, float CountdownSeconds);
