using QOR;
using QOR.Engine;
using QOR.Rules;
using QOR.Solving;

/// <summary>
/// The floor summary: a line above the level and the "本层" panel (its button in the tip panel's header shows it in
/// place of the tip log and back): the monsters left and what fighting them all costs at the hero's values, the
/// keys lying on the level against its doors, the treasures left, and the least strength a way to the stairs up
/// costs (found by the outlook's search). Written again only when play or that answer changes. Classic mode shows
/// none of it.
/// </summary>
public partial class PanelFight
{
    private bool floorShown;
    private PlayState? floorFor;
    private int? floorCostShown;
    private bool floorCostKnown;

    /// <summary>The summary's line above the level, as shown.</summary>
    public string FloorLineText => View.GetNode<Text>("Center/FloorLine").text;

    private void UpdateFloor()
    {
        if (ClassicMode.IsOn || plan.Count > 0) return;
        var answer = Outlook;
        var costKnown = answer != null || Controller.State.Level >= Controller.State.LevelCount;
        var cost = answer?.StairsCost;
        if (ReferenceEquals(floorFor, Controller.State) && costKnown == floorCostKnown && cost == floorCostShown) return;
        (floorFor, floorCostKnown, floorCostShown) = (Controller.State, costKnown, cost);
        var summary = FloorSummary.Of(Controller.Rules, Controller.State);
        var stairs = StairsWord(costKnown, cost);
        View.GetNode<Text>("Center/FloorLine").text = GameTexts.Format(GameTexts.FloorLine, summary.Monsters, summary.Loss,
            summary.Keys.Total, summary.Doors.Total, summary.Treasures, stairs);
        View.GetNode<Text>("Bottom/Tip/Floor").text = PanelText(summary, stairs);
    }

    // What the cheapest way up leaves: a cost, or a gain where a strength treasure on the way gives more than it takes.
    private string StairsWord(bool known, int? cost)
    {
        if (Controller.State.Level >= Controller.State.LevelCount) return GameTexts.FloorTop;
        if (!known) return GameTexts.FloorStairsThinking;
        if (cost is not { } c) return GameTexts.FloorNoStairs;
        return c >= 0 ? GameTexts.Format(GameTexts.FloorStairs, c) : GameTexts.Format(GameTexts.FloorStairsGain, -c);
    }

    private static string PanelText(FloorSummary s, string stairs) => string.Join("\n",
        GameTexts.Format(GameTexts.FloorMonsters, s.Monsters, s.Loss) + (s.Unhurt > 0 ? GameTexts.Format(GameTexts.FloorUnhurt, s.Unhurt) : ""),
        GameTexts.Format(GameTexts.FloorKeys, s.Keys.Yellow, s.Keys.Blue, s.Keys.Red),
        GameTexts.Format(GameTexts.FloorDoors, s.Doors.Yellow, s.Doors.Blue, s.Doors.Red),
        GameTexts.Format(GameTexts.FloorTreasures, s.Treasures, stairs));

    private void OnClickFloorBtn()
    {
        floorShown = !floorShown;
        ShowFloorPanel(floorShown);
    }

    // The panel takes the tip log's place and its title, and the button then leads back; classic mode puts the tip
    // log back.
    private void ShowFloorPanel(bool shown)
    {
        View.GetNode("Bottom/Tip/Floor").SetActive(shown);
        View.GetNode("Bottom/Tip/TipScrollView").SetActive(!shown);
        View.GetNode<Text>("Bottom/Tip/Title").text = shown ? GameTexts.FloorTitle : GameTexts.TipTitle;
        View.GetNode<Text>("Bottom/Tip/FloorButton/Text").text = shown ? GameTexts.TipTitle : GameTexts.FloorTitle;
    }

    private void FollowClassicForFloor(bool classic)
    {
        ShowFloorPanel(!classic && floorShown);
        floorFor = null;
    }
}
