using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using QOR.View;

/// <summary>
/// The hint: while the outlook has a route to the top, its "提示下一步" button (or H) marks the cell of the route's
/// next tap and says why in a notice ("先取[黄金钥匙]"), read from what that tap would make happen. Each hint shown
/// is counted in the "HintsUsed" preference. The mark goes with the next change of play. Classic mode has none.
/// </summary>
public partial class PanelFight
{
    private PlayState? hintFor;

    /// <summary>The cell the hint marks, or −1.</summary>
    public int HintedCell { get; private set; } = -1;

    private Node HintMark => View.GetNode("Center/Hint");

    private void UpdateHint()
    {
        if (HintedCell >= 0 && (ClassicMode.IsOn || !ReferenceEquals(hintFor, Controller.State))) ShowHintMark(-1);
        if (ClassicMode.IsOn) return;
        OutlookBox.GetNode("HintButton").SetActive(Outlook is { Climbable: true });
        if (ActionMap.IsPressed(GameAction.Hint)) OnClickHintBtn();
    }

    private void OnClickHintBtn()
    {
        var state = Controller.State;
        if (Outlook is not { Climbable: true, Route: { } route } || route.FirstCommand(Controller.Rules) is not { } next)
        {
            Notice.Show(GameTexts.HintNone);
            return;
        }
        var events = PlayRules.Apply(Controller.Rules, state, next).Events;
        hintFor = state;
        ShowHintMark(next is TapCell tap ? tap.Cell : -1);
        Prefs.SetInt(PrefKeys.HintsUsed, Prefs.GetInt(PrefKeys.HintsUsed, 0) + 1);
        Notice.Show(GameTexts.Format(GameTexts.HintShown, Reason(next, events)));
    }

    // What the target of the tap does, the last thing the walk makes happen; a purchase names its offer.
    private string Reason(PlayCommand next, IReadOnlyList<PlayEvent> events)
    {
        if (next is BuyOffer buy) return GameTexts.Format(GameTexts.HintBuy, Controller.Rules.Treasure(buy.Offer.Treasure)?.name ?? "");
        for (var i = events.Count - 1; i >= 0; i--)
            switch (events[i])
            {
                case Fought f: return GameTexts.Format(GameTexts.HintFight, f.Enemy.name, f.Loss);
                case PickedUp p: return GameTexts.Format(GameTexts.HintPickUp, p.Treasure.name);
                case DoorOpened d: return GameTexts.Format(GameTexts.HintDoor, d.Door.name);
                case ChangedLevel { Up: true }: return GameTexts.HintUp;
                case ShopOpened: return GameTexts.HintShop;
            }
        return GameTexts.HintWalk;
    }

    private void ShowHintMark(int cell)
    {
        HintedCell = cell;
        HintMark.SetActive(cell >= 0);
        if (cell >= 0) HintMark.AnchoredPosition = new System.Numerics.Vector2((LevelGrid.Column(cell) - 0.5f) * 88, -(LevelGrid.Row(cell) - 0.5f) * 88);
    }
}
