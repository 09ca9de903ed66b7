using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The merchant's shop: four fixed offers paid from the shop's own count of the hero's gold, read once when the view
/// is made. Every purchase goes through the level screen, so the shown stats and the stored hero change together.
/// </summary>
public class PanelStore : BaseWindow
{
    private static readonly string[] GoodPictures = ["Sprite/Treasure/2004", "Sprite/Treasure/2005", "Sprite/Treasure/2020", "Sprite/Treasure/2014"];

    public PanelFight? panelFight;
    public int gold;
    public Text goldText = null!;

    public PanelStore()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        for (var n = 1; n <= GoodPictures.Length; n++)
        {
            View.GetNode<Image>("Bg/Goods/" + n + "/Good").sprite = Resources.LoadSprite(GoodPictures[n - 1]);
        }
        gold = UserInfo.Instance.GetCurrentUser().money;
        goldText = View.GetNode<Text>("Bg/Gold/Text");
        ShowGold();
    }

    protected override void ForgetView() => goldText = null!;

    protected override void RegisterUIEvent()
    {
        foreach (var button in buttonList)
        {
            Action? handler = button.Node.name switch
            {
                "BackButton" => OnBackButtonClick,
                "SapphireButton" => OnSapphireButtonClick,
                "RubyButton" => OnRubyButtonClick,
                "AppleButton" => OnAppleButtonClick,
                "PotionButton" => OnPotionButtonClick,
                _ => null,
            };
            if (handler != null) button.onClick.AddListener(handler);
        }
    }

    /// <summary>Esc leaves the shop, when the shop is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (Input.GetKeyDown(Key.Escape) && TopWindow.Is(transform)) OnBackButtonClick();
    }

    public void OnBackButtonClick() => WindowManager.Instance.Close<PanelStore>(false);

    public void OnSapphireButtonClick()
    {
        if (!isCanBuy(15)) return;
        LevelScreen.UpdateDefend(3);
        LevelScreen.UpdateTipText(2004);
    }

    public void OnRubyButtonClick()
    {
        if (!isCanBuy(15)) return;
        LevelScreen.UpdateAttack(3);
        LevelScreen.UpdateTipText(2005);
    }

    public void OnAppleButtonClick()
    {
        if (!isCanBuy(10)) return;
        LevelScreen.UpdateStrength(25);
        LevelScreen.UpdateTipText(2020);
    }

    public void OnPotionButtonClick()
    {
        if (!isCanBuy(10)) return;
        LevelScreen.UpdateHp(100);
        LevelScreen.UpdateTipText(2014);
    }

    // Too little gold changes nothing and says nothing.
#pragma warning disable IDE1006 // Named as the game's design spells it.
    private bool isCanBuy(int _gold)
#pragma warning restore IDE1006
    {
        if (gold < _gold) return false;
        FightContorl.Instance.BeginPlayerAction();
        gold -= _gold;
        ShowGold();
        LevelScreen.UpdateMoney(-_gold);
        return true;
    }

    private void ShowGold() => goldText.text = gold.ToString(CultureInfo.InvariantCulture);

    private PanelFight LevelScreen => panelFight ?? throw new InvalidOperationException("The shop was opened without a level screen.");
}
