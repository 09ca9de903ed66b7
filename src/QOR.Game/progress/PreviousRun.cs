using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.Tool;
using QOR.View;

namespace QOR.Data;

/// <summary>
/// "上一局": the run that a new run or a load replaced, kept in the slot <see cref="SaveSlots.Previous"/> so a
/// mistaken click loses nothing. Only a run that would otherwise be lost is kept there, so a run with no moves, or
/// one already in a slot, never pushes out the run kept before it.
/// </summary>
public static class PreviousRun
{
    /// <summary>True when the saved run has left the configuration's start: its hero or a level differs.</summary>
    public static bool BeyondStart()
    {
        var config = LoadJsonFile.Instance;
        return !SameRun(config.GetObjectByKey<User>("userInfo"), config.GetObjectByKey<CheckpointList>("checkpointInfo"));
    }

    /// <summary>True when the saved run is beyond the start and no ready numbered slot holds it.</summary>
    public static bool HasUnsavedMoves() =>
        BeyondStart() && !Enumerable.Range(1, SaveSlots.Count).Select(SaveSlots.Read)
            .Any(slot => slot.State == SlotState.Ready && SameRun(slot.Hero!, slot.Levels!));

    /// <summary>
    /// Writes the saved run, the hero on <paramref name="heroCell"/>, as "上一局"; when the disk refuses, says so with
    /// the save-failure notice and returns false, and the caller goes on with what the player chose.
    /// </summary>
    public static bool Keep(Point heroCell)
    {
        try
        {
            SaveSlots.Save(SaveSlots.Previous, DateTime.UtcNow, heroCell);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"The replaced run was not kept: {ex.Message}");
            Notice.Show(GameTexts.SaveFailed + ProgressSaves.Reason(ex));
            return false;
        }
    }

    // The hero's values, his cell aside (a level's setup places a new hero on its start cell, which is no move), and every level.
    private static bool SameRun(User hero, CheckpointList levels)
    {
        var info = UserInfo.Instance;
        var current = info.checkpointData?.checkpointList ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");
        return Hero.Of(info.GetCurrentUser()) == Hero.Of(hero)
            && StoreJson.Serialize(current).AsSpan().SequenceEqual(StoreJson.Serialize(levels));
    }
}
