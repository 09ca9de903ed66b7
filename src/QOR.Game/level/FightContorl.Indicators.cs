using QOR.Engine;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>The move arrows on the cells the hero can step to.</summary>
public partial class FightContorl
{
    /// <summary>The neighbours offered as one-step moves, in the order right, left, up, down.</summary>
    private void SetCanMovePointListByUserPoint(int posX, int posY)
    {
        canMovePointList.Clear();
        Point[] neighbours = [new(posX, posY + 1), new(posX, posY - 1), new(posX - 1, posY), new(posX + 1, posY)];
        foreach (var p in neighbours)
            if (yiBuMapArr[p.x, p.y] == 0) canMovePointList.Add(p);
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
