/*
 * Turns the events of a banner, interstitial or rewarded ad into one list of words that tests can
 * compare whole, so that order and repeats count as well as presence. Each Of overload subscribes
 * to the ad it is given and returns the recorder, so it has to be called before the action under
 * test; earlier events are not recorded.
 */
using QOR.Platform.Ads;

namespace QOR.Platform.Tests;

/// <summary>The events an ad raised, in order, as short words ("loaded", "failed: ...").</summary>
internal sealed class Events
{
    public List<string> Seen { get; } = new();

    /// <summary>
    /// Keeps the subscriptions, so events raised afterwards are still recorded.
    /// </summary>
    public void Clear() => Seen.Clear();

    public static Events Of(BannerView ad)
    {
        var e = new Events();
        ad.OnAdLoaded += () => e.Seen.Add("loaded");
        ad.OnAdFailedToLoad += message => e.Seen.Add("failed: " + message);
        ad.OnAdOpening += () => e.Seen.Add("opening");
        ad.OnAdLeavingApplication += () => e.Seen.Add("leaving");
        ad.OnAdClosed += () => e.Seen.Add("closed");
        return e;
    }

    public static Events Of(InterstitialAd ad)
    {
        var e = new Events();
        ad.OnAdLoaded += () => e.Seen.Add("loaded");
        ad.OnAdFailedToLoad += message => e.Seen.Add("failed: " + message);
        ad.OnAdOpening += () => e.Seen.Add("opening");
        ad.OnAdLeavingApplication += () => e.Seen.Add("leaving");
        ad.OnAdClosed += () => e.Seen.Add("closed");
        return e;
    }

    public static Events Of(RewardedAd ad)
    {
        var e = new Events();
        ad.OnAdLoaded += () => e.Seen.Add("loaded");
        ad.OnAdFailedToLoad += message => e.Seen.Add("failed: " + message);
        ad.OnAdOpening += () => e.Seen.Add("opening");
        // Has its own prefix, so a refused Show cannot be mistaken for a failed load.
        ad.OnAdFailedToShow += message => e.Seen.Add("failed to show: " + message);
        ad.OnUserEarnedReward += reward => e.Seen.Add("earned");
        ad.OnAdClosed += () => e.Seen.Add("closed");
        return e;
    }
}
