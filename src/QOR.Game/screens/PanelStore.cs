using System.Globalization;
using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

/// <summary>
/// The merchant's shop: four fixed offers paid from the shop's own count of the hero's gold, read once when the view
/// is made. Every purchase goes through the level screen, so the shown stats and the stored hero change together.
/// </summary>
public partial class PanelStore : BaseWindow
{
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
        for (var n = 1; n <= ShopOffer.All.Count; n++)
            View.GetNode<Image>("Bg/Goods/" + n + "/Good").sprite = Resources.LoadSprite("Sprite/Treasure/" + ShopOffer.All[n - 1].Treasure);
        gold = UserInfo.Instance.GetCurrentUser().money;
        goldText = View.GetNode<Text>("Bg/Gold/Text");
        FindOffers();
        ShowGold();
    }

    protected override void ForgetView() => goldText = null!;

    protected override void RegisterUIEvent() => Bind(
        ("BackButton", OnBackButtonClick),
        ("SapphireButton", OnSapphireButtonClick),
        ("RubyButton", OnRubyButtonClick),
        ("AppleButton", OnAppleButtonClick),
        ("PotionButton", OnPotionButtonClick));

    /// <summary>Esc leaves the shop, when the shop is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnBackButtonClick();
    }

    public void OnBackButtonClick() => WindowManager.Instance.Close<PanelStore>(false);

    public void OnSapphireButtonClick() => Buy(ShopOffer.Sapphire);

    public void OnRubyButtonClick() => Buy(ShopOffer.Ruby);

    public void OnAppleButtonClick() => Buy(ShopOffer.Apple);

    public void OnPotionButtonClick() => Buy(ShopOffer.Potion);

    private void Buy(ShopOffer offer)
    {
        if (!isCanBuy(offer.Price) || !FightContorl.Instance.Buy(offer)) return;
        gold -= offer.Price;
        ShowGold();
        LevelScreen.ShowMoney(-offer.Price);
        LevelScreen.ShowGive(offer.Gain, offer.Amount);
        LevelScreen.UpdateTipText(offer.Treasure);
    }

    // The shop's own count decides; too little gold changes nothing, and a notice says why (the original shop stays
    // silent). The purchase itself is the rules', committed before the shop shows it.
#pragma warning disable IDE1006 // The shop's gold check, under its established name.
    private bool isCanBuy(int _gold)
#pragma warning restore IDE1006
    {
        if (gold >= _gold) return true;
        if (!ClassicMode.IsOn) Notice.Show(GameTexts.NotEnoughGold);
        return false;
    }

    private void ShowGold()
    {
        goldText.text = gold.ToString(CultureInfo.InvariantCulture);
        DimUnaffordable();
    }

    private PanelFight LevelScreen => panelFight ?? throw new InvalidOperationException("The shop was opened without a level screen.");
}
