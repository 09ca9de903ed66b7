using QOR.View;

/// <summary>An empty main panel of the entry group. Nothing in the game opens it.</summary>
public class PanelMain : BaseWindow
{
    public PanelMain()
    {
        scenesType = ScenesType.Enter;
        resident = true;
    }

    public void Tip() { }
}
