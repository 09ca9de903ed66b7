using QOR.Engine;
using QOR.Rules;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>The move arrows on the cells the hero can step to.</summary>
public partial class FightContorl
{
    /// <summary>
    /// The neighbours offered as one-step moves, in the order right, left, up, down; outside classic mode only those
    /// a step onto would change something, as the rules answer it.
    /// </summary>
    private void SetCanMovePointListByUserPoint(int posX, int posY)
    {
        canMovePointList.Clear();
        Point[] neighbours = [new(posX, posY + 1), new(posX, posY - 1), new(posX - 1, posY), new(posX + 1, posY)];
        foreach (var p in neighbours)
            if (yiBuMapArr[p.x, p.y] == 0 && (ClassicMode.IsOn || StepChanges(posX, posY, p))) canMovePointList.Add(p);
    }

    // Asked with the hero on the arrows' cell: during a walk's playback the state already holds its end.
    private bool StepChanges(int posX, int posY, Point p) =>
        LevelRules.StepChanges(Rules, State.Layout, new LevelVisit(State.Hero, LevelGrid.Index(posX, posY), State.Here), LevelGrid.Index(p.x, p.y));

    /// <summary>Draws the arrows again after the hero's values changed where he stands (a purchase).</summary>
    private void RefreshIndicator()
    {
        if (!isShowUserMove) return;
        HideIndicator();
        SetCanMovePointListByUserPoint(userPoint.x, userPoint.y);
        ShowIndicator(userPoint);
    }

    // The arrow's turns: a quarter turn counterclockwise each, from pointing up.
    private const int ArrowUp = 0;
    private const int ArrowLeft = 1;
    private const int ArrowDown = 2;
    private const int ArrowRight = 3;

    /// <summary>Turns an arrow on every offered cell toward it from <paramref name="_userPoint"/>.</summary>
    private void ShowIndicator(Point _userPoint)
    {
        foreach (var q in canMovePointList)
        {
            var direction = (_userPoint.x - q.x) switch
            {
                1 => ArrowUp,
                -1 => ArrowDown,
                _ => _userPoint.y - q.y == 1 ? ArrowLeft : ArrowRight,
            };
            gridProDict[q].ShowIndicator(direction);
        }
        isShowUserMove = true;
    }

    private void HideIndicator()
    {
        foreach (var q in canMovePointList) gridProDict[q].HideIndicator();
        isShowUserMove = false;
    }

    // The new cell views bind their arrows before their first frame, so the first arrows wait a little.
    private IEnumerator<Wait> ShowUserMove()
    {
        yield return Wait.Seconds(0.2f);
        SetCanMovePointListByUserPoint(userPoint.x, userPoint.y);
        ShowIndicator(userPoint);
    }
}
