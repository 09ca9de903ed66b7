using Ad.Tool;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The defeat panel, opened when the hero tries to move with no strength left: retry from level 1 on the same level
/// screen, or give up and go back to the start screen. An interstitial is asked for each time it shows.
/// </summary>
public class PanelLose : BaseWindow
{
    public PanelLose()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void RegisterUIEvent()
    {
        foreach (var button in buttonList)
        {
            Action? handler = button.Node.name switch
            {
                "BackButton" => OnBackButtonClick,
                "AgainButton" => OnAgainButtonClick,
                _ => null,
            };
            if (handler != null) button.onClick.AddListener(handler);
        }
    }

    protected override void OnEnable() => AdManager.Instance.ShowAdInterstitial("Interstitial_1", null);

    /// <summary>Esc gives up, as "BackButton" does, when this panel is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (Input.GetKeyDown(Key.Escape) && TopWindow.Is(transform)) OnBackButtonClick();
    }

    /// <summary>Leaves the saved run as it is; the start screen's continue then finds the hero spent and starts anew.</summary>
    public void OnBackButtonClick()
    {
        WindowManager.Instance.Close<PanelLose>(false);
        WindowManager.Instance.Close<PanelFight>(false);
        WindowManager.Instance.Open<PanelStart>(false);
    }

    /// <summary>Resets the hero and the levels and plays level 1 again on the level screen that is already open.</summary>
    public void OnAgainButtonClick()
    {
        UserInfo.Instance.ClearHeroData();
        UserInfo.Instance.ClearCheckpointData();
        UserInfo.Instance.Init();
        Prefs.SetInt("CurrentCheckpoint", 1);
        WindowManager.Instance.Close<PanelLose>(false);
        var panelFight = WindowManager.Instance.Required<PanelFight>();
        panelFight.Init();
        panelFight.ClearTipText();
    }
}
