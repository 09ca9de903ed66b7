using QOR.Data;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// The tip log's answers beyond the message table, outside classic mode: which key a locked door wants, what stands
/// on the way to a cell out of reach (a door's colour with its colour-blind shape while that aid is on), and that
/// scenery (or the level's edge) lets no step through.
/// </summary>
public partial class FightContorl
{
    /// <summary>The line for <paramref name="refused"/>, or null where the message table's line (or silence) stands.</summary>
    private string? Answer(Refused refused) => refused.Reason switch
    {
        Refusal.NoKey => KeyWanted(refused.Cell),
        Refusal.Unreachable => WhatBlocks(refused.Cell),
        Refusal.NoWay or Refusal.NotOffered => GameTexts.NoWay,
        _ => null,
    };

    private string? KeyWanted(int cell) =>
        Rules.Door(State.Content(cell).Id) is { type: >= 1 and <= 3 } door ? ColourMarks.Named(GameTexts.NoKeyOfType[door.type], door.type) : null;

    private string WhatBlocks(int target)
    {
        if (Blockers.OnRoute(State.Layout, State.Here, State.Cell, target) is not { } cell) return GameTexts.Unreachable;
        var content = State.Content(cell);
        if (content.Type == CellType.Monster && Rules.Enemy(content.Id) is { } enemy) return GameTexts.Format(GameTexts.BlockedByMonster, ShownNames.OfItem(enemy.id, enemy.name));
        return Rules.Door(content.Id) is { type: >= 1 and <= 3 } door ? ColourMarks.Named(GameTexts.BlockedByDoorOfType[door.type], door.type) : GameTexts.Unreachable;
    }
}
