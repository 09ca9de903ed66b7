using Ad.Tool;

namespace Ad.Google;

/// <summary>One ad of the Google network, from its request to its end.</summary>
public interface IGoogleAd
{
    void Load(AdStateCallback? callback);

    void Hide();

    AdState GetAdState();
}
