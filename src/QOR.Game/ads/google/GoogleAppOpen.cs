using Ad.Tool;

namespace Ad.Google;

/// <summary>A place for app-open ads, which the game does not show; it has no behaviour.</summary>
public class GoogleAppOpen : GoogleAdBase, IGoogleAd
{
    protected override void Init()
    {
    }

    public virtual void Load(AdStateCallback? callback)
    {
    }

    public virtual void Hide()
    {
    }

    public virtual AdState GetAdState() => adState;
}
