using QOR.Data;

namespace QOR.Manager;

/// <summary>
/// Undo and the level retry. A snapshot of what the stores hold is taken at the boundary of each player action (a tap,
/// a direction, a purchase, a retry); putting one back goes through the stores and sets its level up again.
/// </summary>
public partial class FightContorl
{
    /// <summary>The preferences that play changes and undo puts back; the best level reached is never lowered.</summary>
    public static readonly string[] UndoPrefKeys = ["CurrentCheckpoint", "IsNextLevel"];

    private readonly PlaySnapshotTaker snapshotTaker = new();

    public UndoHistory undoHistory = new();

    /// <summary>Called before a player action: the state now joins the undo history.</summary>
    public void BeginPlayerAction() => undoHistory.Record(TakeSnapshot());

    /// <summary>Puts back the state from before the last action that changed the game; false when there is none.</summary>
    public bool UndoLastAction()
    {
        var before = undoHistory.Pop(TakeSnapshot());
        if (before == null) return false;
        PutBack(before);
        return true;
    }

    /// <summary>Puts back the state at the hero's arrival on this level, as one action that can itself be undone.</summary>
    public void RetryLevel()
    {
        BeginPlayerAction();
        PutBack(undoHistory.Arrival!);
    }

    private PlaySnapshot TakeSnapshot() => snapshotTaker.Take(UndoPrefKeys, userPoint);

    // Whatever runs for the level being left (a walk, an effect) ends with it.
    private void PutBack(PlaySnapshot moment)
    {
        StopAllRoutines();
        moment.Restore();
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
