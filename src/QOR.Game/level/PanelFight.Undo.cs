using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Tool;
using QOR.View;

/// <summary>
/// Undo and the level retry on the level screen: the undo button and Z, Backspace or Ctrl+Z, the retry button. An
/// undo asked for while the hero walks, a battle plays or another window stands over the level waits until the
/// level is free again; the defeat panel offers its own, so a request made before it opened is dropped.
/// </summary>
public partial class PanelFight
{
    private int undoRequests;

    /// <summary>Asks for one undo; it is done as soon as the level is free.</summary>
    public void RequestUndo() => undoRequests++;

    /// <summary>
    /// Sets the level up again from the stores with the hero on <paramref name="heroCell"/>. The stored position may
    /// lag behind the cell he stands on (plain floor steps do not store it), so it is lent for the setup only.
    /// </summary>
    public void Reopen(Point heroCell)
    {
        var hero = UserInfo.Instance.GetCurrentUser();
        var (storedX, storedY) = (hero.posX, hero.posY);
        (hero.posX, hero.posY) = (heroCell.x, heroCell.y);
        try
        {
            Init();
        }
        finally
        {
            (hero.posX, hero.posY) = (storedX, storedY);
        }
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
        if (Input.GetKeyDown(Key.Z) || Input.GetKeyDown(Key.Backspace)) RequestUndo();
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
}
