using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The level screen: the HUD, the tip log, the 11 × 11 cells (built by <see cref="FightContorl"/>), the direction,
/// return and manual buttons. It holds the shown copies of the hero's values and is the one way stats change:
/// display and hero store together.
/// </summary>
public partial class PanelFight : BaseWindow
{
    public Text checkpointIDText = null!;
    public Text hpText = null!;
    public Text attackText = null!;
    public Text defendText = null!;
    public Text moneyText = null!;
    public Text strengthText = null!;
    public Text[] keyText = [];
    public Text tipText = null!;
    public Node gridPro = null!;
    public Node middleTransform = null!;
    public Node maskPro = null!;
    public User currentUser = new();
    public int hp;
    public int attack;
    public int defend;
    public int money;
    public int strength;
    public int[] keyCount = new int[3];
    public FightContorl? fightContorl;

    public PanelFight()
    {
        resident = false;
        scenesType = ScenesType.Game;
    }

    private FightContorl Controller => fightContorl ?? throw new InvalidOperationException("The level screen has no level controller.");

    protected override void Awake()
    {
        base.Awake();
        fightContorl = FightContorl.Instance;
        checkpointIDText = Label("Up/CheckpointID");
        hpText = Label("Up/Hp/Text");
        attackText = Label("Up/Attack/Text");
        defendText = Label("Up/Defend/Text");
        moneyText = Label("Up/Money/Text");
        strengthText = Label("Up/Strength/Text");
        tipText = Label("Bottom/Tip/TipScrollView/Viewport/Content/Text");
        tipScroll = View.GetNode<ScrollView>("Bottom/Tip/TipScrollView");
        gridPro = View.GetNode("Center/GridPro");
        middleTransform = View.GetNode("Center/Middle");
        maskPro = View.GetNode("Mask");
        Init();
        NameKeysOnce();
        View.GetNode("Center").AddComponent<PlanRightClick>().screen = this;
        FollowClassicMode();
    }

    /// <summary>Leaving the level screen, by any way, ends what the level still had running and drops waiting undos.</summary>
    protected override void OnDisable()
    {
        undoRequests = 0;
        outlook.Cancel();
        ForgetPlan();
        Controller.LeaveLevel();
    }

    protected override void ForgetView()
    {
        checkpointIDText = hpText = attackText = defendText = moneyText = strengthText = tipText = null!;
        keyText = [];
        tipScroll = null!;
        gridPro = middleTransform = maskPro = null!;
        drawnClassic = null;
        keyMarksDrawn = null;
        ForgetAidViews();
        flyButton = null;
    }

    /// <summary>Sets up (again) the level named by "CurrentCheckpoint" with the hero store's current hero; the tip log runs on.</summary>
    public void Init()
    {
        currentUser = UserInfo.Instance.GetCurrentUser();
        Controller.Init(Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1), currentUser, this);
        InitUGUI();
    }

    private void InitUGUI()
    {
        checkpointIDText.text = QOR.GameTexts.Format(QOR.GameTexts.LevelNumber, Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1));
        Label("Up/CheckpointName").text = Difficulty.WithLevelName(QOR.ShownNames.OfLevel(Controller.checkpoint.id, Controller.checkpoint.name));
        keyText = [.. Enumerable.Range(0, 3).Select(i => Label("Up/Key/" + Show(i) + "/Text"))];
        ShowHeroValues();
        Controller.InitGrid(gridPro, middleTransform);
    }

    // The shown values and their labels start as the hero's.
    private void ShowHeroValues()
    {
        hp = currentUser.hp;
        attack = currentUser.attack;
        defend = currentUser.defend;
        money = currentUser.money;
        strength = currentUser.strength;
        keyCount = [currentUser.yellowKey, currentUser.blueKey, currentUser.redKey];
        hpText.text = Show(hp);
        attackText.text = Show(attack);
        defendText.text = Show(defend);
        moneyText.text = Show(money);
        strengthText.text = Show(strength);
        for (var i = 0; i < 3; i++) keyText[i].text = Show(keyCount[i]);
    }

    private Text Label(string path) => View.GetNode<Text>(path);

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
