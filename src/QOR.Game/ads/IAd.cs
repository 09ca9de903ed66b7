namespace Ad.Tool;

/// <summary>One ad object of a platform.</summary>
public interface IAd
{
    void Show(string key, AdStateCallback? callback);

    void Hide();

    AdState GetState();

    AdType GetAdType();
}
