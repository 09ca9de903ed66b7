using QOR.Engine;

namespace Ad.Tool;

/// <summary>A base for one ad of one platform. The platforms in use keep their own wrappers, so nothing derives from it yet.</summary>
public abstract class AdBase : IAd
{
    protected IAdManager? adManager;
    protected PlatformType type;
    protected AdState adStare;
    protected bool isTest;
    protected AdType adType;

    protected AdBase(PlatformType type, bool isTest)
    {
        Debug.Log("基类：" + type + "Banner广告初始化");
        this.type = type;
        adStare = AdState.AdEnter;
        this.isTest = isTest;
        adManager = null;
    }

    public AdState GetState() => adStare;

    public AdType GetAdType() => adType;

    public virtual void Hide()
    {
    }

    public virtual void Show(string key, AdStateCallback? callback)
    {
    }
}
