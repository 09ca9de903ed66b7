using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Tool;
using QOR.View;

namespace QOR.Manager;

/// <summary>Auto-walk: the walk-target check, the search and the walk at one step every 0.2 s (by default) behind the input mask.</summary>
public partial class FightContorl
{
    /// <summary>The walk's pace: one step every this many seconds (0.2 s, or half that at the fast walk setting).</summary>
    public static float WalkStepSeconds => GameSettings.WalkStepSeconds;

    private void WalkTo(Point p)
    {
        if (!gridItemDict.ContainsKey(p)) return;
        ANode? node;
        try
        {
            node = IsCanMoveByShoes(p);
        }
        catch (KeyNotFoundException ex)
        {
            LogBadCell(p, ex.Message);
            return;
        }
        if (node == null) return;
        LevelScreen.ShowMask(true);
        GcFacade.Instance.QorMoveBtn(GetIndexByXAndY(p.x, p.y));
        StartRoutine(MoveByAStarShoes(AStar.Instance.GetPath(node)));
    }

    /// <summary>
    /// Refuses a monster the hero cannot beat, a door without its key and a void cell; otherwise searches a route of
    /// open cells to the target, and says so in the tip log when there is none.
    /// </summary>
    private ANode? IsCanMoveByShoes(Point _tempPoint)
    {
        var refusal = WalkRefusal(_tempPoint);
        if (refusal != 0)
        {
            LevelScreen.UpdateTipText(refusal);
            return null;
        }
        if (gridItemDict[_tempPoint].type == CellType.Void) return null;
        var found = FindRoute(_tempPoint);
        if (found == null) LevelScreen.AddTipLine(GameTexts.Unreachable);
        return found;
    }

    /// <summary>The tip message that refuses a walk to the cell (a monster the hero cannot beat, a door without its key), or 0.</summary>
    private int WalkRefusal(Point target)
    {
        var c = gridItemDict[target];
        return c.type switch
        {
            CellType.Monster => BattleOdds.Refusal(UserInfo.Instance.GetCurrentUser(), ConfigData.Instance.GetOneEnemyByID(c.id)),
            CellType.Door when !LevelScreen.CanOpenDoor(ConfigData.Instance.GetOneDoorByID(c.id).type) => TipMessages.NotEnoughKeys,
            _ => 0,
        };
    }

    /// <summary>
    /// The route's last node, or null. The target counts as open for this search only, so that no later walk passes
    /// through it while it still holds something; the grids are as they were when it returns.
    /// </summary>
    private ANode? FindRoute(Point target)
    {
        var entry = mapArr[target.x, target.y];
        mapArr[target.x, target.y] = 0;
        var found = AStar.Instance.Execute(mapArr, userPoint.y, userPoint.x, target.y, target.x, 0, false);
        mapArr[target.x, target.y] = entry;
        return found;
    }

    /// <summary>
    /// Plays the points of the route in order, the first at once; the mask goes 0.2 s after the last step. A step
    /// that loses the run or meets bad data ends the walk there, the mask going at once.
    /// </summary>
    private IEnumerator<Wait> MoveByAStarShoes(List<Point> pointList)
    {
        foreach (var point in pointList)
        {
            if (!MoveGrid(point)) break;
            yield return Wait.Seconds(WalkStepSeconds);
        }
        LevelScreen.ShowMask(false);
    }
}
