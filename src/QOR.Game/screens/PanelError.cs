using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// Shown in place of a window whose view template cannot be loaded: which file and why, in the player's words, with
/// the loader's own message below for a report, so the player is not left with a black screen. "返回" or Esc goes
/// back: to what is still shown under it, or to the start screen when nothing is.
/// </summary>
public class PanelError : BaseWindow
{
    public PanelError()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Opens the panel naming <paramref name="file"/>: missing, or broken as <paramref name="detail"/> says.</summary>
    public static void Show(string file, string? detail)
    {
        var view = WindowManager.Instance.Open<PanelError>(false).View;
        view.GetNode<Text>("Bg/File").text = GameTexts.ViewFailedFile + file;
        view.GetNode<Text>("Bg/Reason").text = GameTexts.ViewFailedReason + (detail == null ? GameTexts.ViewFileMissing : GameTexts.ViewFileBroken);
        view.GetNode<Text>("Bg/Detail").text = detail == null ? "" : GameTexts.ViewFailedDetail + detail;
    }

    protected override void RegisterUIEvent() => Bind(("BackButton", GoBack));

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
