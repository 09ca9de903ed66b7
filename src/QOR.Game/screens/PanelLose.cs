using Ad.Tool;
using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The defeat panel, opened when the hero tries to move with no strength left: retry from level 1 on the same level
/// screen, or give up and go back to the start screen; or take back the last action, or play the level again from
/// the hero's arrival on it. An interstitial is asked for each time it shows.
/// </summary>
public class PanelLose : BaseWindow
{
    public PanelLose()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void RegisterUIEvent() => Bind(
        ("BackButton", OnBackButtonClick),
        ("AgainButton", OnAgainButtonClick),
        ("UndoButton", OnUndoButtonClick),
        ("RetryButton", OnRetryButtonClick));

    protected override void OnEnable()
    {
        ShowClassicOrNot();
        AdManager.Instance.ShowAdInterstitial("Interstitial_1", null);
    }

    // Classic mode offers the two ways on of the game as first made, and its message names only those (Z still undoes).
    private void ShowClassicOrNot()
    {
        var classic = ClassicMode.IsOn;
        View.GetNode("Bg/UndoButton").SetActive(!classic);
        View.GetNode("Bg/RetryButton").SetActive(!classic);
        if (classic) View.GetNode<Text>("Bg/Message").text = GameTexts.DefeatClassic;
    }

    /// <summary>Esc gives up, as "BackButton" does, and Z or Backspace undoes, when this panel is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnBackButtonClick();
        else if (TopWindow.Is(transform) && ActionMap.IsPressed(GameAction.Undo)) OnUndoButtonClick();
    }

    /// <summary>Leaves the saved run as it is; the start screen's continue then finds the hero spent and starts anew.</summary>
    public void OnBackButtonClick()
    {
        WindowManager.Instance.Close<PanelLose>(false);
        WindowManager.Instance.Close<PanelFight>(false);
        WindowManager.Instance.Open<PanelStart>(false);
    }

    /// <summary>Asks first, as the spent run is always one to lose, and keeps it as "上一局" before starting anew.</summary>
    public void OnAgainButtonClick() => NewRunQuestion.Ask(alwaysAsk: true, FightContorl.Instance.userPoint, StartAgain);

    /// <summary>Resets the hero and the levels (saved as one set) and plays level 1 again on the level screen that is already open.</summary>
    private void StartAgain()
    {
        UserInfo.Instance.StartNewRun();
        WindowManager.Instance.Close<PanelLose>(false);
        var panelFight = WindowManager.Instance.Required<PanelFight>();
        FightContorl.Instance.LeaveLevel();
        panelFight.Init();
        panelFight.ClearTipText();
    }

    /// <summary>Takes back the action that ended the run and returns to the level; with nothing to take back the panel stays.</summary>
    public void OnUndoButtonClick()
    {
        if (!FightContorl.Instance.UndoLastAction())
        {
            Notice.Show(GameTexts.NothingToUndo);
            return;
        }
        WindowManager.Instance.Close<PanelLose>(false);
        Notice.Show(GameTexts.Undone);
    }

    /// <summary>Plays the current level again from the hero's arrival on it.</summary>
    public void OnRetryButtonClick()
    {
        FightContorl.Instance.RetryLevel();
        WindowManager.Instance.Close<PanelLose>(false);
        Notice.Show(GameTexts.LevelRetried);
    }
}
