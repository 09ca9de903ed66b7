using QOR;
using QOR.Controls;
using QOR.View;

/// <summary>
/// Undo, the level retry and the save slots on the level screen: the undo button and Z, Backspace or Ctrl+Z, the
/// retry button, the save and load buttons (F5, F9). An undo asked for while the hero walks, a battle plays or
/// another window stands over the level waits until the level is free again; the defeat panel offers its own, so a
/// request made before it opened is dropped.
/// </summary>
public partial class PanelFight
{
    private int undoRequests;

    /// <summary>Asks for one undo; it is done as soon as the level is free.</summary>
    public void RequestUndo() => undoRequests++;

    /// <summary>
    /// Sets the level up again from the stores, the hero on the cell they hold for him; a direction kept or held from
    /// before plays no step on it.
    /// </summary>
    public void Reopen()
    {
        ForgetKeys();
        Init();
    }

    /// <summary>The level's cells were put back in place: the HUD shows the hero's values again; a direction kept or held from before plays no step.</summary>
    public void ShowPutBack()
    {
        ForgetKeys();
        ShowHeroValues();
    }

    private void OnClickUndoBtn() => RequestUndo();

    private void OnClickRetryBtn()
    {
        Controller.RetryLevel();
        Notice.Show(GameTexts.LevelRetried);
    }

    private void UpdateUndo()
    {
        if (WindowManager.Instance.Get<PanelLose>() is { } defeat && defeat.IsVisible())
        {
            undoRequests = 0;
            return;
        }
        if (ActionMap.IsPressed(GameAction.Undo)) RequestUndo();
        if (undoRequests == 0 || maskPro.ActiveSelf || !TopWindow.Is(transform)) return;
        undoRequests--;
        if (Controller.UndoLastAction())
        {
            Notice.Show(GameTexts.Undone);
            return;
        }
        undoRequests = 0;
        Notice.Show(GameTexts.NothingToUndo);
    }

    /// <summary>After a slot has been loaded into the stores: its level is set up, with no moves before it to take back.</summary>
    public void ReopenLoadedSlot()
    {
        undoRequests = 0;
        ForgetKeys();
        Controller.ForgetHistoryAndReopen();
    }

    private void OnClickSaveBtn() => WindowManager.Instance.Open<PanelSave>(false);

    private void OnClickLoadBtn() => WindowManager.Instance.Open<PanelLoad>(false);

    // F5 and F9 do what the save and load buttons do, also in classic mode, which hides the buttons.
    private bool PressSlotKey()
    {
        if (ActionMap.IsPressed(GameAction.Save)) OnClickSaveBtn();
        else if (ActionMap.IsPressed(GameAction.Load)) OnClickLoadBtn();
        else return false;
        return true;
    }
}
