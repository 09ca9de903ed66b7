using System.Globalization;
using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The tower list, opened from the start screen: the shipped tower first, the built-in second tower, then every
/// folder of the data folder's "towers", each row with its name, floors, author, the best level reached and the run in progress, or why it
/// cannot be played. A click on a playable row makes it the tower played, with its own saves; the list closes.
/// </summary>
public class PanelTowers : BaseWindow
{
    public Node[] towerRows = [];

    public PanelTowers()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        var template = View.GetNode("Bg/ScrollView/Viewport/TowerRow");
        var parent = View.GetNode("Bg/ScrollView/Viewport/Content");
        var folders = World.Current.Folders;
        var towers = TowerFolders.List(folders).Prepend(TowerFolders.LoadBuiltIn(folders).tower);
        towerRows = [.. towers.Select(t => (FolderTower?)t).Prepend(null).Select(tower =>
        {
            var row = Node.Instantiate(template, parent);
            row.name = tower?.Id ?? "Shipped";
            row.GetComponent<Button>()!.onClick.AddListener(() => OnClickTower(tower));
            Show(row, tower);
            row.SetActive(true);
            return row;
        })];
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", CloseSelf),
        // The hidden row: each tower's row cloned from it is bound as it is made (Awake).
        ("TowerRow", Unbound));

    /// <summary>Esc closes the list when it is on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) CloseSelf();
    }

    private void OnClickTower(FolderTower? tower)
    {
        if (tower is { Playable: false })
        {
            Notice.Show(tower.Problem!);
            return;
        }
        if (CurrentTower.Choose(tower?.Id) is { } problem)
        {
            Notice.Show(problem);
            return;
        }
        CloseSelf();
        Notice.Show(GameTexts.Format(GameTexts.TowerChosen, NameOf(tower)));
    }

    private void CloseSelf() => WindowManager.Instance.Close<PanelTowers>(false);

    private static void Show(Node row, FolderTower? tower)
    {
        var header = tower?.Document?.Header;
        row.GetNode<Text>("Name").text = tower is { Document: null } ? tower.Id : NameOf(tower);
        row.GetNode<Text>("Mark").text = tower?.Id == CurrentTower.Folder?.Id ? GameTexts.TowerCurrent
            : tower is { Damaged: true } ? GameTexts.TowerDamaged : tower is { Playable: false } ? GameTexts.TowerInvalid : "";
        row.GetNode<Text>("Info").text = tower is { Playable: false } ? tower.Problem! : GameTexts.Format(GameTexts.TowerRowInfo,
            header?.floors ?? QOR.Rules.TowerRules.ShippedTop, header?.author ?? GameTexts.ShippedTowerAuthor, Progress(tower?.Id));
    }

    private static string NameOf(FolderTower? tower) => tower?.Document?.Header.name ?? GameTexts.ShippedTowerName;

    // The best level reached, and the level of the run in progress when the tower has a hero saved.
    private static string Progress(string? id)
    {
        var prefs = World.Current.Prefs;
        var best = prefs.Stored(CurrentTower.StoredKeyOf(id, PrefKeys.MaxCheckpoint));
        var text = best is > 0 ? GameTexts.Format(GameTexts.TowerBest, best.Value) : GameTexts.TowerNotClimbed;
        if (World.Current.Folders.Exists(CurrentTower.SavePathOf(id, "UserInfo.json")) && prefs.Stored(CurrentTower.StoredKeyOf(id, PrefKeys.CurrentCheckpoint)) is { } level)
            text += GameTexts.Format(GameTexts.TowerRunInProgress, level.ToString(CultureInfo.InvariantCulture));
        return text;
    }
}
