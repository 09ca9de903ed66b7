using QOR.Platform.Ads;

namespace Ad.Tool;

/// <summary>A platform manager: shows and hides the ads of one ad platform.</summary>
public interface IAdManager
{
    void ShowBanner(string key, AdPosition pos, AdStateCallback? callback);

    void HideBanner();

    void ShowReward(string key, AdStateCallback? callback);

    void HideReward();

    void ShowInterstitial(string key, AdStateCallback? callback);

    void HideInterstitial();
}
