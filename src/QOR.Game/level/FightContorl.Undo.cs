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
        if (undoHistory.Pop(State) is not var (before, prefs)) return false;
        var now = State;
        state = before;
        Commit(now, before, prefs);
        Reopen();
        return true;
    }

    /// <summary>Puts back the state at the hero's arrival on this level, as one action that can itself be undone.</summary>
    public void RetryLevel()
    {
        Act(new RetryLevel());
        Reopen();
    }

    // Whatever runs for the level being left (a walk, an effect) ends with it.
    private void Reopen()
    {
        StopAllRoutines();
        LevelScreen.ShowMask(false);
        LevelScreen.Reopen();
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
