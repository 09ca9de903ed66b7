using QOR.Controls;
using QOR.Engine;
using QOR.View;

/// <summary>
/// A yes-or-no question over whatever is open, before something the player could not take back: 确定 (or Enter)
/// goes ahead, 取消 (or Esc) closes it with nothing changed.
/// </summary>
public class PanelConfirm : BaseWindow
{
    private Action? onYes;

    public PanelConfirm()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Shows <paramref name="question"/>; <paramref name="yes"/> runs once, after the window has closed, if the player agrees.</summary>
    public static void Ask(string question, Action yes)
    {
        var window = WindowManager.Instance.Open<PanelConfirm>(false);
        window.onYes = yes;
        window.View.GetNode<Text>("Bg/Question").text = question;
    }

    protected override void RegisterUIEvent() => Bind(
        ("OkButton", OnOkButtonClick),
        ("CancelButton", OnCancelButtonClick));

    /// <summary>Enter agrees and Esc declines, when this window is on top; the window under it does not see the press.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCancelButtonClick();
        else if (TopWindow.Is(transform) && ActionMap.TakePress(GameAction.Confirm)) OnOkButtonClick();
    }

    public void OnOkButtonClick()
    {
        var yes = onYes;
        OnCancelButtonClick();
        yes?.Invoke();
    }

    public void OnCancelButtonClick()
    {
        onYes = null;
        WindowManager.Instance.Close<PanelConfirm>(false);
    }
}
