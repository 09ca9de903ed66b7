using QOR.Data;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// Undo and the level retry. The state before each player action that changed the game is kept; putting one back
/// commits it as any action's state is committed and sets its level up again.
/// </summary>
public partial class FightContorl
{
    public UndoHistory undoHistory = new();

    /// <summary>Puts back the state from before the last action that changed the game; false when there is none.</summary>
    public bool UndoLastAction()
    {
        if (Watching) return false;
        if (undoHistory.Pop(State) is not var (before, prefs, logFrom, logTo)) return false;
        var now = State;
        state = before;
        Recording(recorder => recorder.Undone(before));
        Commit(now, before, prefs);
        ShowPutBack(now);
        if (!ClassicMode.IsOn) LevelScreen.SayUndone(logFrom, logTo);
        return true;
    }

    /// <summary>Puts back the state at the hero's arrival on this level, as one action that can itself be undone.</summary>
    public void RetryLevel()
    {
        if (Watching) return;
        var now = State;
        Act(new RetryLevel());
        ShowPutBack(now);
    }

    // Whatever runs for the state left (a walk, an effect) ends with it. On the same level only the cells that differ
    // are drawn again, so the rest keep their floor pictures; another level is set up afresh.
    private void ShowPutBack(PlayState left)
    {
        StopAllRoutines();
        LevelScreen.ShowMask(false);
        if (left.Level != State.Level || gridProDict.Count != LevelGrid.Cells)
        {
            LevelScreen.Reopen();
            return;
        }
        RedrawChangedCells(left);
        LevelScreen.ShowPutBack();
    }

    private void RedrawChangedCells(PlayState left)
    {
        HideIndicator();
        gridProDict[userPoint].HideIcon();
        gridProDict[userPoint].HideEffect();
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
            if (left.Content(cell) != State.Content(cell)) RedrawCell(cell);
        CountMonsters();
        userPoint = PointOf(State.Cell);
        gridProDict[userPoint].ShowIconForUser();
        SetCanMovePointListByUserPoint(userPoint.x, userPoint.y);
        ShowIndicator(userPoint);
    }

    private void RedrawCell(int cell)
    {
        var p = PointOf(cell);
        var item = checkpoint.gridInfo[cell];
        gridItemDict[p] = item;
        mapArr[p.x, p.y] = item.type == CellType.Floor ? 0 : 1;
        gridProDict[p].Redraw(item);
    }

    /// <summary>Drops the undo history and sets the level named by the stores and preferences up afresh, as after loading a slot.</summary>
    public void ForgetHistoryAndReopen()
    {
        StopAllRoutines();
        undoHistory.Clear();
        LevelScreen.ShowMask(false);
        LevelScreen.Init();
    }
}
