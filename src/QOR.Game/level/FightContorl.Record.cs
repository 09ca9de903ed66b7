using System.Text.Json;
using QOR.Data;
using QOR.Engine;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>The run's record follows play: each command that changed it joins the record, saved with the action.</summary>
public partial class FightContorl
{
    // A refused command is none a record may hold; a shop closed by one matters to no later command the game allows.
    private static bool Recorded(PlayState before, PlayOutcome outcome) =>
        !outcome.Events.Any(e => e is Refused) && (!outcome.State.SamePlay(before) || (outcome.State.ShopOpen && !before.ShopOpen));

    // A command that only opened or closed the shop is no save of the hero or the levels: the record is saved alone.
    private static void AddToRecord(PlayState before, PlayCommand command, PlayState after, bool saveNow) => Recording(recorder =>
    {
        recorder.Follow(before);
        recorder.Add(command, after);
        if (!saveNow) return;
        using var set = PlaySet.Begin();
        recorder.Stage();
    });

    // The record follows play and never stops it: a tower document the record cannot be checked against (which
    // play itself has read) is said in the log, and the record begins again at the next command. Records are made
    // against the shipped tower's document, so another tower's runs are not recorded.
    private static void Recording(Action<RunRecorder> record)
    {
        if (CurrentTower.Folder != null) return;
        try
        {
            record(RunRecorder.Current);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            Debug.Log($"The run's record could not follow play: {ex.Message}");
        }
    }
}
