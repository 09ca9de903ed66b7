using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Tool;
using QOR.View;

namespace QOR.Manager;

/// <summary>
/// Taps and steps. In auto-walk mode ("IsHaveAStarShoes" 1, the default) a tap walks the hero to the cell; in
/// one-step mode only an offered neighbour is entered. Every step ends in <see cref="MoveGrid"/>.
/// </summary>
public partial class FightContorl
{
    /// <summary>The strength a step onto a cell costs.</summary>
    public const int StepStrength = 1;

    /// <summary>A tap on the cell with that index.</summary>
    public void OnClickGrid(int gridIndex) => OnClickPoint(GetXAndYByIndex(gridIndex));

    /// <summary>A direction button: the cell next to the hero. A cell beyond the level's edge is no cell, not the neighbouring row's.</summary>
    public void OnClickDirection(int x, int y) => OnClickPoint(new Point(userPoint.x + x, userPoint.y + y));

    private void OnClickPoint(Point p)
    {
        BeginPlayerAction();
        var autoWalk = Prefs.GetInt("IsHaveAStarShoes", 1) == 1;
        if (!isShowUserMove) ShowIndicator(userPoint);
        else if (autoWalk) WalkTo(p);
        else if (canMovePointList.Contains(p)) MoveGrid(p);
        else HideIndicator();
    }

    /// <summary>
    /// One step onto <paramref name="tempPoint"/>: the defeat check, then the rule of the cell's content. Returns
    /// false when a walk must not go on: the run is lost, or the cell names a record the catalogue cannot give.
    /// </summary>
    private bool MoveGrid(Point tempPoint)
    {
        if (currentUser.strength <= 0)
        {
            WindowManager.Instance.Open<PanelLose>(false);
            GcFacade.Instance.QorShowLosePanel();
            return false;
        }
        try
        {
            EnterCell(tempPoint);
            return true;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidDataException)
        {
            LogBadCell(tempPoint, ex.Message);
            return false;
        }
    }

    // Bad level data ends the step before anything changes; the line names the cell and its content's id.
    private void LogBadCell(Point p, string reason) =>
        Debug.Log($"Bad cell ({p.x}, {p.y}), id {gridItemDict[p].id}: {reason}");

    // A step's saves (the hero, the level) are durable together when it ends, at the price of one folder sync.
    private void EnterCell(Point tempPoint)
    {
        using var saves = World.Current.Folders.WriteTogether();
        switch (gridItemDict[tempPoint].type)
        {
            case CellType.Floor: MoveToFloor(tempPoint); break;
            case CellType.Treasure: MoveToTreasure(tempPoint); break;
            case CellType.Monster: MoveToEnemy(tempPoint); break;
            case CellType.Door: MoveToDoor(tempPoint); break;
            case CellType.Merchant: MoveToNpc(); break;
            case CellType.StairsUp: MoveToNextLevel(); break;
            case CellType.StairsDown: MoveToPreviousLevel(); break;
        }
    }

    /// <summary>
    /// The hero's picture and arrows move to the cell, for one strength. The stored hero takes the new cell and the
    /// cost in one write, so a restart never finds one without the other.
    /// </summary>
    private void MoveToFloor(Point tempPoint)
    {
        var left = gridProDict[userPoint];
        left.HideIcon();
        left.HideEffect();
        HideIndicator();
        userPoint = tempPoint;
        gridProDict[tempPoint].ShowIconForUser();
        SetCanMovePointListByUserPoint(userPoint.x, userPoint.y);
        ShowIndicator(userPoint);
        (currentUser.posX, currentUser.posY) = (tempPoint.x, tempPoint.y);
        LevelScreen.UpdateStrength(-StepStrength);
        SoundEffects.Play(SoundEffect.Step);
    }

    /// <summary>
    /// A used-up cell takes its hidden content, or floor, in the level record, the model and the view; the level and
    /// the hero's position (this cell) are saved. The path-finding grid follows the new content, so a cleared cell is
    /// walked through and a revealed one is not.
    /// </summary>
    private void ChangeGirdItem(Point tempPoint)
    {
        var old = gridItemDict[tempPoint];
        var next = old.hideID != 0
            ? new GridItem { type = old.hideID / 1000, id = old.hideID }
            : new GridItem { type = CellType.Floor, id = 0 };
        checkpoint.gridInfo[GetIndexByXAndY(tempPoint.x, tempPoint.y)] = next;
        gridItemDict[tempPoint] = next;
        gridProDict[tempPoint].gridItem = next;
        mapArr[tempPoint.x, tempPoint.y] = next.type == CellType.Floor ? 0 : 1;
        UserInfo.Instance.UpdateCheckpoint(checkpointNum, checkpoint);
        UserInfo.Instance.UpdateUserPoint(tempPoint.x, tempPoint.y);
    }
}
