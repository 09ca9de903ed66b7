using QOR.Engine;
using QOR.View;

/// <summary>A window with one line of tip text. Nothing in the game opens it.</summary>
public class PanelTip : BaseWindow
{
    public Text tipText = null!;

    public PanelTip()
    {
        scenesType = ScenesType.Start;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        tipText = View.GetNode<Text>("TipText");
    }

    protected override void ForgetView() => tipText = null!;

    public void SetTipText(string str) => tipText.text = str;
}
