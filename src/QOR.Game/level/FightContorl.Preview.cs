using QOR.Data;
using QOR.Engine;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>
/// What a tap would do, asked without doing it: the same checks and the same search as the tap, with no message, no
/// walk and the grids left as they are. One search per question.
/// </summary>
public partial class FightContorl
{
    /// <summary>
    /// What a tap on the cell with that index would do now, in auto-walk mode; nothing in one-step mode, and nothing
    /// for a cell whose content the catalogue lacks (the tap itself reports that).
    /// </summary>
    public TapPreview PreviewTap(int gridIndex)
    {
        var p = GetXAndYByIndex(gridIndex);
        if (!isShowUserMove || p == userPoint || Prefs.GetInt("IsHaveAStarShoes", 1) != 1) return TapPreview.Nothing;
        if (!gridItemDict.TryGetValue(p, out var target)) return TapPreview.Nothing;
        try
        {
            return Preview(p, target);
        }
        catch (KeyNotFoundException)
        {
            return TapPreview.Nothing;
        }
    }

    private TapPreview Preview(Point p, GridItem target)
    {
        var refusal = WalkRefusal(p);
        if (refusal != 0) return TapPreview.Refused(TipMessages.For(refusal));
        if (target.type == CellType.Void) return TapPreview.Nothing;
        var node = FindRoute(p);
        if (node == null) return TapPreview.Unreachable;
        var route = AStar.Instance.GetPath(node);
        var cost = (route.Count - 1) * StepStrength + LastStepStrength(target);
        var loss = target.type == CellType.Monster ? BattleOdds.Loss(currentUser, ConfigData.Instance.GetOneEnemyByID(target.id)) : null;
        return new TapPreview(TapOutcome.Walk, route, cost, cost >= currentUser.strength, loss, "");
    }

    // The cells before the target are open floor, one step each; the target's own rule decides the last.
    private int LastStepStrength(GridItem target) => target.type switch
    {
        CellType.Floor or CellType.Treasure or CellType.Monster or CellType.Door => StepStrength,
        CellType.StairsUp => checkpointNum == TopCheckpoint ? 0 : ClimbUpStrength,
        CellType.StairsDown => ClimbDownStrength,
        _ => 0,
    };
}
