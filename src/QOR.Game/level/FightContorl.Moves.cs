using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>
/// Taps and steps. In auto-walk mode ("IsHaveAStarShoes" 1, the default) a tap walks the hero to the cell; in
/// one-step mode only an offered neighbour is entered. Either is one command of the rules.
/// </summary>
public partial class FightContorl
{
    /// <summary>The strength a step onto a cell costs.</summary>
    public const int StepStrength = PlayCosts.Step;

    /// <summary>A tap on the cell with that index.</summary>
    public void OnClickGrid(int gridIndex)
    {
        if (!LevelScreen.TakePlanTap(gridIndex)) OnClickPoint(GetXAndYByIndex(gridIndex), pressed: false);
    }

    /// <summary>A planned tap, played as a tap on the cell is.</summary>
    public void PlayPlannedTap(int gridIndex) => OnClickPoint(GetXAndYByIndex(gridIndex), pressed: false);

    /// <summary>A direction button: the cell next to the hero. A cell beyond the level's edge is no cell, not the neighbouring row's.</summary>
    public void OnClickDirection(int x, int y) => OnClickPoint(new Point(userPoint.x + x, userPoint.y + y), pressed: true);

    /// <summary>Buys an offer of the open shop; false when the rules refuse it.</summary>
    public bool Buy(ShopOffer offer)
    {
        if (!Act(new BuyOffer(offer)).Events.Any(e => e is Bought)) return false;
        RefreshIndicator();
        return true;
    }

    private void OnClickPoint(Point p, bool pressed)
    {
        var autoWalk = Prefs.GetInt(PrefKeys.IsHaveAStarShoes, 1) == 1;
        if (!isShowUserMove) ShowIndicator(userPoint);
        else if (pressed && RefusedStep(p) is { } refused) SayRefusal(refused, atTarget: true);
        else if (autoWalk) WalkTo(p);
        else if (canMovePointList.Contains(p)) Play(Act(new Step(DirectionTo(p))), tap: false);
        else HideIndicator();
    }

    private void WalkTo(Point p)
    {
        if (gridItemDict.ContainsKey(p)) Play(Act(new TapCell(GetIndexByXAndY(p.x, p.y))), tap: true);
    }

    // Outside classic mode a direction that would change nothing is answered as a refused tap is, and not played.
    private Refused? RefusedStep(Point p) => ClassicMode.IsOn ? null : PlayRules.StepRefusal(Rules, State, DirectionTo(p));

    private Direction DirectionTo(Point q) => (userPoint.x - q.x, userPoint.y - q.y) switch
    {
        (1, _) => Direction.Up,
        (-1, _) => Direction.Down,
        (_, 1) => Direction.Left,
        _ => Direction.Right,
    };
}
