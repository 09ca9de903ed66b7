namespace QOR.Platform.Ads;

/// <summary>One request for an ad. House ads are not targeted, so a request carries no keywords, extras or test devices.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    /// <summary>A request with nothing but the defaults.</summary>
    public static AdRequest Default() => new();
}
