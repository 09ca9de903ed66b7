using Kiv.Util;
using QOR.View;

/// <summary>The buttons of the level screen, bound by node name, and the input mask.</summary>
public partial class PanelFight
{
    protected override void RegisterUIEvent() => Bind(
        ("Up", () => OnClickDirectionBtn(-1, 0)),
        ("Down", () => OnClickDirectionBtn(1, 0)),
        ("Right", () => OnClickDirectionBtn(0, 1)),
        ("Left", () => OnClickDirectionBtn(0, -1)),
        ("ReturnButton", OnClickReturnBtn),
        ("IllustrationsButton", OnClickIllustrationsBtn),
        ("UndoButton", OnClickUndoBtn),
        ("RetryButton", OnClickRetryBtn),
        ("UndoToRouteButton", OnClickUndoToRouteBtn),
        ("FloorButton", OnClickFloorBtn),
        ("HintButton", OnClickHintBtn),
        ("PlanButton", OnClickPlanBtn),
        ("SaveButton", OnClickSaveBtn),
        ("LoadButton", OnClickLoadBtn),
        ("SettingsButton", () => WindowManager.Instance.Open<PanelSettings>(false)),
        ("HelpButton", PanelKeys.Toggle),
        ("StatsButton", PanelStats.OpenForPlay),
        ("FlyButton", OpenFlyer),
        // The hidden cell: each cell cloned from it binds its own button (GridPro).
        ("GridPro/Button", Unbound));

    /// <summary>A direction button: a tap on the cell next to the hero, then the press is reported (−1 up or left, 1 down or right).</summary>
    public void OnClickDirectionBtn(int x, int y)
    {
        Controller.OnClickDirection(x, y);
        GcFacade.Instance.QorMoveBtn(x + y);
    }

    /// <summary>Shows or hides the mask that takes every tap and key while the hero walks.</summary>
    public void ShowMask(bool shown) => maskPro.SetActive(shown);

    private void OnClickReturnBtn()
    {
        WindowManager.Instance.Close<PanelFight>(false);
        WindowManager.Instance.Open<PanelStart>(false);
    }

    private void OnClickIllustrationsBtn()
    {
        GcFacade.Instance.QorIllustrations();
        var manual = WindowManager.Instance.Open<PanelEnemyIllustrations>(false);
        manual.InitPanelEnemyIllustrations([.. Controller.enemyCountDict.Keys]);
        manual.ListsFloor(Controller.State.Level);
    }
}
