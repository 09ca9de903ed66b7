using Ad.Tool;
using QOR.Data;
using QOR.Manager;
using QOR.Engine;
using QOR.Platform.Ads;
using QOR.View;

/// <summary>
/// The monster manual: one row per kind of monster on the level, in ascending id order, in a scroll list. Each
/// opening builds a new view and new rows; closing destroys them. A banner shows at the bottom right meanwhile.
/// </summary>
public partial class PanelEnemyIllustrations : BaseWindow
{
    public Node parentTransform = null!;
    public Node enemyInfoPro = null!;

    /// <summary>The ids listed, in list order.</summary>
    public int[] enemyIDs = [];

    public PanelEnemyIllustrations()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void ForgetView() => parentTransform = enemyInfoPro = null!;

    /// <summary>Fills the list with one row per id, sorting <paramref name="enemyIDArr"/> in place.</summary>
    public void InitPanelEnemyIllustrations(int[] enemyIDArr)
    {
        var user = UserInfo.Instance.GetCurrentUser();
        parentTransform = View.GetNode("Illustrations/ScrollView/Viewport/Content");
        enemyInfoPro = View.GetNode("Illustrations/ScrollView/Viewport/EnemyInfo");
        LeaveThresholdsOutInClassicMode();
        Array.Sort(enemyIDArr);
        enemyIDs = enemyIDArr;
        foreach (var id in enemyIDArr)
        {
            var enemy = ConfigData.Instance.GetOneEnemyByID(id);
            var row = Node.Instantiate(enemyInfoPro, parentTransform);
            var info = row.AddComponent<EnemyInfo>();
            info.user = user;
            info.enemy = enemy;
            row.SetActive(true);
        }
    }

    // The manual as first made has no 临界 column, and its hint explains none.
    private void LeaveThresholdsOutInClassicMode()
    {
        if (!QOR.ClassicMode.IsOn) return;
        View.GetNode("Illustrations/Header/Threshold").SetActive(false);
        View.GetNode<Text>("Illustrations/Hint").text = QOR.GameTexts.ManualHintClassic;
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", OnReturnButtonClick),
        ("PrevFloorButton", () => ShowFloor(ShownFloor - 1)),
        ("NextFloorButton", () => ShowFloor(ShownFloor + 1)));

    protected override void OnEnable() => AdManager.Instance.ShowAdBanner("banner_1", AdPosition.BottomRight, null);

    protected override void OnDisable() => AdManager.Instance.HideAdBanner();

    /// <summary>Esc closes the manual, when it is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnReturnButtonClick();
    }

    public void OnReturnButtonClick() => WindowManager.Instance.Close<PanelEnemyIllustrations>(false);
}
