using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>What went wrong with a tap that was meant to walk, open the shop or climb, read from the events the
/// rules gave for it.</summary>
public static class TapTrouble
{
    /// <summary>The trouble as the end of a phrase ("the tap on (2, 3) ..."), or null when the tap went as meant.</summary>
    public static string? Of(IReadOnlyList<PlayEvent> events) =>
        events.FirstOrDefault(e => e is Refused or Defeated or AtTop or ChangedLevel { Up: false }) switch
        {
            Refused r => $"was refused ({r.Reason})",
            Defeated => "ran out of strength",
            AtTop => "found no level above",
            ChangedLevel => "went down the stairs",
            _ => null,
        };
}
