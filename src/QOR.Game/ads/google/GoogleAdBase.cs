using Ad.Tool;

namespace Ad.Google;

/// <summary>
/// The base of the Google wrappers: the placement key ("Test" in test mode), the placement table of its kind, and the
/// last recorded state, which reaches the requester's callback every time it is recorded.
/// </summary>
public abstract class GoogleAdBase
{
    protected bool isTest;
    protected string adkey = "";
    protected AdState adState;
    protected AdStateCallback? callback;
    protected Dictionary<string, string> dictID = new();

    /// <summary>Fills <see cref="dictID"/>: placement key to ad unit id.</summary>
    protected abstract void Init();

    protected virtual void SetAdState(AdState state)
    {
        adState = state;
        callback?.Invoke(state);
    }

    /// <summary>Stores the test flag, picks the key and fills the table; each wrapper's constructor runs this first.</summary>
    protected void Setup(string key, bool isTest)
    {
        this.isTest = isTest;
        adkey = isTest ? AdUnitTable.TestKey : key;
        Init();
    }

    /// <summary>The ad unit id of <see cref="adkey"/> with surrounding white space removed; empty when the table has none.</summary>
    protected string AdUnitId() => dictID.GetValueOrDefault(adkey, "").Trim();
}
