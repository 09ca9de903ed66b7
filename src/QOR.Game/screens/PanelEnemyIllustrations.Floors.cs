using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;

/// <summary>
/// The manual of any floor visited: opened from the level screen it lists that floor's monsters, and its "上一层" and
/// "下一层" buttons list those left on the other floors reached so far (up to the best level reached), at the hero's
/// values now. Classic mode shows the level's own list alone.
/// </summary>
public partial class PanelEnemyIllustrations
{
    private static readonly string[] FloorNodes = ["Illustrations/PrevFloorButton", "Illustrations/NextFloorButton", "Illustrations/Floor"];

    /// <summary>The floor listed, 1 up; 0 when the list was not opened for a floor.</summary>
    public int ShownFloor { get; private set; }

    /// <summary>Marks the list as that of floor <paramref name="level"/> and offers the other floors visited.</summary>
    public void ListsFloor(int level)
    {
        ShownFloor = level;
        var shown = !ClassicMode.IsOn;
        foreach (var path in FloorNodes) View.GetNode(path).SetActive(shown);
        if (!shown) return;
        View.GetNode<Text>("Illustrations/Floor").text = GameTexts.Format(GameTexts.ManualFloor, level);
        View.GetNode<Button>("Illustrations/PrevFloorButton").interactable = level > 1;
        View.GetNode<Button>("Illustrations/NextFloorButton").interactable = level < VisitedTop();
    }

    /// <summary>Lists the monsters left on visited floor <paramref name="level"/>.</summary>
    public void ShowFloor(int level)
    {
        if (level < 1 || level > VisitedTop()) return;
        foreach (var row in parentTransform.Children.ToList()) Node.Destroy(row);
        InitPanelEnemyIllustrations(MonstersOn(FightContorl.Instance.State, level));
        ListsFloor(level);
    }

    private static int[] MonstersOn(PlayState state, int level) =>
        [.. Enumerable.Range(0, LevelGrid.Cells).Select(cell => state.Content(level, cell)).Where(c => c.Type == CellType.Monster).Select(c => c.Id).Distinct()];

    // The floors reached so far: up to the best level reached, and at least the one the hero is on.
    private static int VisitedTop()
    {
        var state = FightContorl.Instance.State;
        return Math.Min(state.LevelCount, Math.Max(state.Level, Prefs.GetInt(PrefKeys.MaxCheckpoint, 1)));
    }
}
