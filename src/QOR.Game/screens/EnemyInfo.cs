using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;

/// <summary>
/// One row of the monster manual: the monster's picture, name and values and the hit points the hero would lose
/// fighting it now. The row fills itself once, before its first frame, from the hero as he is then.
/// </summary>
public partial class EnemyInfo : Component
{
    public User user = new();
    public Enemy enemy = new();
    public Image iconImage = null!;
    public Text nameText = null!;
    public Text hpText = null!;
    public Text attackText = null!;
    public Text defendText = null!;
    public Text goldText = null!;
    public Text damageText = null!;

    public void Init(Enemy _enemy, User _user)
    {
        enemy = _enemy;
        user = _user;
    }

    /// <summary>
    /// "0" when the monster cannot hurt the hero, "???" when the hero cannot hurt the monster, otherwise the monster's
    /// blow times one fewer than the hero's blows needed (the hero strikes first).
    /// </summary>
    public static string DamageForecast(User user, Enemy enemy) => BattleOdds.Forecast(user, enemy);

    protected override void Start()
    {
        iconImage = Node.GetNode<Image>("Bg/Icon");
        nameText = Node.GetNode<Text>("Bg/Name");
        hpText = Node.GetNode<Text>("Hp/Text");
        attackText = Node.GetNode<Text>("Attack/Text");
        defendText = Node.GetNode<Text>("Defend/Text");
        goldText = Node.GetNode<Text>("Gold/Text");
        damageText = Node.GetNode<Text>("Damage/Text");
        iconImage.sprite = Resources.LoadSprite("Sprite/Enemy/" + Show(enemy.id) + "/1");
        nameText.text = QOR.ShownNames.OfItem(enemy.id, enemy.name);
        hpText.text = Show(enemy.hp);
        attackText.text = Show(enemy.attack);
        defendText.text = Show(enemy.defend);
        goldText.text = Show(enemy.gold);
        damageText.text = DamageForecast(user, enemy);
        FillThreshold();
        FillAbilities();
    }

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
