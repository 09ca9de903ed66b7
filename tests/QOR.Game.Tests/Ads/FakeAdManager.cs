using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;

namespace QOR.Game.Tests.Ads;

/// <summary>A platform manager that only records the requests reaching it, with the banner switch as stored at that moment.</summary>
internal sealed class FakeAdManager : IAdManager
{
    public List<string> Calls { get; } = new();

    public void ShowBanner(string key, AdPosition pos, AdStateCallback? callback) => Calls.Add($"ShowBanner {key} {pos}");

    public void HideBanner() => Calls.Add($"HideBanner stored={Prefs.GetInt(AdManager.ISCLEARADBANNER)}");

    public void ShowReward(string key, AdStateCallback? callback) => Calls.Add($"ShowReward {key}");

    public void HideReward() => Calls.Add($"HideReward stored={Prefs.GetInt(AdManager.ISCLEARADREWARD)}");

    public void ShowInterstitial(string key, AdStateCallback? callback) => Calls.Add($"ShowInterstitial {key}");

    public void HideInterstitial() => Calls.Add($"HideInterstitial stored={Prefs.GetInt(AdManager.ISCLEARADINTERSTITIAL)}");
}
