using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// Shown in place of a window whose view template cannot be loaded: which file and why, so the player is not left
/// with a black screen. Esc goes back: to what is still shown under it, or to the start screen when nothing is.
/// </summary>
public class PanelError : BaseWindow
{
    public PanelError()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Opens the panel naming <paramref name="file"/> and <paramref name="reason"/>.</summary>
    public static void Show(string file, string reason)
    {
        var view = WindowManager.Instance.Open<PanelError>(false).View;
        view.GetNode<Text>("Bg/File").text = GameTexts.ViewFailedFile + file;
        view.GetNode<Text>("Bg/Reason").text = GameTexts.ViewFailedReason + reason;
    }

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) GoBack();
    }

    public void GoBack()
    {
        WindowManager.Instance.Close<PanelError>(false);
        if (!(UIRoot.workstation?.Children.Any(c => c.ActiveSelf && c.IsAlive) ?? false)) WindowManager.Instance.Open<PanelStart>(false);
    }
}
