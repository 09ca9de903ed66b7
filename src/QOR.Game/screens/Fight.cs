using System.Globalization;
using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

/// <summary>
/// The battle window: replays a battle the rules have already settled and saved, one blow every 0.5 s, the hero
/// first unless the monster strikes first, from the hero as he went in; the level screen's HUD shows its result
/// (hit points lost, the monster's gold) when the last blow lands, or at once on skip, so a window closed mid-replay
/// loses nothing. The clocks, the title and the monster's frame carry over to the next battle.
/// </summary>
public class Fight : BaseWindow
{
    private const float BlowSeconds = 0.5f;
    private const float WarningSeconds = 0.25f;
    private const float TitleSeconds = 0.35f;
    private const float FrameSeconds = 0.2f;

    public Text titleText = null!;
    public Text userHpText = null!;
    public Text userAttackText = null!;
    public Text userDefendText = null!;
    public Text enemyHpText = null!;
    public Text enemyAttackText = null!;
    public Text enemyDefendText = null!;
    public Image enemyIconImage = null!;
    public Sprite[] enemySpriteArr = [];
    public int index;
    public User user = new();
    public int userHp;
    public Enemy enemy = new();
    public int enemyHp;
    public GridItem gridItem = new();
    public float timer;
    public float fightTimer;
    public float spriteTimer;
    public int userActualInjury;
    public int enemyActualInjury;
    public bool isUserAttack;
    public bool isFight;
    public int titleIndex;
    public string[] titleStr = [];

    public Fight()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void ForgetView()
    {
        titleText = userHpText = userAttackText = userDefendText = enemyHpText = enemyAttackText = enemyDefendText = null!;
        enemyIconImage = null!;
    }

    /// <summary>Prepares the replay of one battle against the monster on <paramref name="_gridItem"/>, fought by the hero as <paramref name="before"/>.</summary>
    public void InitFight(GridItem _gridItem, Hero before)
    {
        isFight = true;
        gridItem = _gridItem;
        titleStr = GameTexts.BattleTitle;
        user = HeroAsRecord(before);
        userHp = user.hp;
        enemy = ConfigData.Instance.GetOneEnemyByID(_gridItem.id);
        enemyHp = enemy.hp;
        enemySpriteArr = ConfigData.Instance.GetSpriteArrByID(_gridItem.id);
        BindView();
        ReplayBlows(BattleBlows.Of(user.attack, user.defend, enemy));
    }

    // A monster that strikes first opens the replay; one that strikes twice takes both blows' worth at its turn.
    private void ReplayBlows(BattleBlows blows)
    {
        isUserAttack = !blows.MonsterFirst;
        userActualInjury = (int)Math.Clamp(blows.HeroBlow, 0, int.MaxValue);
        enemyActualInjury = (int)Math.Clamp(Math.Max(0, blows.MonsterBlow) * blows.MonsterBlowsPerRound, 0, int.MaxValue);
    }

    protected override void RegisterUIEvent() => Bind(("SkipButton", OnSkipButtonClick));

    /// <summary>Space or Enter presses skip; then the animation, the title, the warning colours and at most one blow.</summary>
    public override void Update(float deltaTime)
    {
        if (ActionMap.IsPressed(GameAction.SkipBattle))
        {
            buttonList.FirstOrDefault(b => b.Node.name == "SkipButton")?.Press();
            if (!visible) return;
        }
        timer += deltaTime;
        fightTimer += deltaTime;
        spriteTimer += deltaTime;
        Animate();
        CycleTitle();
        if (timer >= WarningSeconds) ShowWarning();
        if (timer >= BlowSeconds && isFight)
        {
            timer = 0;
            if (isUserAttack) UserBlow();
            else EnemyBlow();
        }
    }

    /// <summary>Ends the battle at once with the loss the whole replay would have cost, computed from the monster's full hit points.</summary>
    public void OnSkipButtonClick()
    {
        isFight = false;
        WindowManager.Instance.Close<Fight>(false);
        Settle(BattleOdds.Loss(user, enemy) ?? 0);
    }

    // The HUD catches up with the saved result, and the tip log says it after the battle's own line (the original
    // game has no such line).
    private void Settle(long loss)
    {
        var panel = WindowManager.Instance.Required<PanelFight>();
        panel.ShowHp((int)-loss);
        panel.ShowMoney(enemy.gold);
        if (!ClassicMode.IsOn) panel.AddTipLine(ResultLine(loss));
    }

    // A battle that cost nothing says only what it gave.
    private string ResultLine(long loss) => loss == 0
        ? GameTexts.Format(GameTexts.BattleWonUnhurt, ShownNames.OfItem(enemy.id, enemy.name), enemy.gold)
        : GameTexts.Format(GameTexts.BattleWon, ShownNames.OfItem(enemy.id, enemy.name), loss, enemy.gold);

    private static User HeroAsRecord(Hero hero)
    {
        var record = new User();
        hero.CopyTo(record);
        return record;
    }

    // The hero's side shows the look chosen on the start screen, as the level does.
    private static void ShowChosenHero(Node root)
    {
        var frames = ConfigData.Instance.GetSpriteArrByID(Prefs.GetInt(PrefKeys.CurrentUserID, 1));
        if (frames.Length > 0) root.GetNode<Image>("Fight/Right/Image").sprite = frames[0];
    }

    private void BindView()
    {
        var root = View;
        titleText = root.GetNode<Text>("Fight/Title");
        HoldTitleStill();
        userHpText = root.GetNode<Text>("Fight/Right/Hp/Text");
        userAttackText = root.GetNode<Text>("Fight/Right/Attack/Text");
        userDefendText = root.GetNode<Text>("Fight/Right/Defend/Text");
        enemyHpText = root.GetNode<Text>("Fight/Left/Hp/Text");
        enemyAttackText = root.GetNode<Text>("Fight/Left/Attack/Text");
        enemyDefendText = root.GetNode<Text>("Fight/Left/Defend/Text");
        enemyIconImage = root.GetNode<Image>("Fight/Left/Image");
        root.GetNode<Text>("Fight/Left/Name").text = ShownNames.OfItem(enemy.id, enemy.name);
        ShowChosenHero(root);
        enemyIconImage.sprite = enemySpriteArr[0];
        userHpText.text = Show(user.hp);
        userAttackText.text = Show(user.attack);
        userDefendText.text = Show(user.defend);
        enemyHpText.text = Show(enemy.hp);
        enemyAttackText.text = Show(enemy.attack);
        enemyDefendText.text = Show(enemy.defend);
    }

    // The frame index carries over from the last battle; a monster with fewer frames starts again at its first.
    private void Animate()
    {
        if (spriteTimer < FrameSeconds) return;
        spriteTimer = 0;
        if (index >= enemySpriteArr.Length) index = 0;
        enemyIconImage.sprite = enemySpriteArr[index];
        index++;
        if (index == enemySpriteArr.Length) index = 0;
    }

    // The title's dots come and go; drawn from a fixed left edge in a box as wide as its widest form, the words stay put.
    private void HoldTitleStill()
    {
        var shown = titleText.text;
        var widest = 0f;
        foreach (var title in titleStr)
        {
            titleText.text = title;
            widest = Math.Max(widest, titleText.preferredWidth);
        }
        titleText.text = shown;
        titleText.alignment = TextAnchor.MiddleLeft;
        titleText.Node.SizeDelta = titleText.Node.SizeDelta with { X = MathF.Ceiling(widest) };
    }

    private void CycleTitle()
    {
        if (fightTimer < TitleSeconds) return;
        fightTimer = 0;
        titleText.text = titleStr[titleIndex];
        titleIndex++;
        if (titleIndex == titleStr.Length) titleIndex = 0;
    }

    // The side about to be struck shows its hit points in red; outside classic mode the hero's stay white before a
    // blow that cannot hurt him.
    private void ShowWarning()
    {
        enemyHpText.color = isUserAttack ? Color.Red : Color.White;
        var harmless = enemyActualInjury == 0 && !ClassicMode.IsOn;
        userHpText.color = isUserAttack || harmless ? Color.White : Color.Red;
    }

    private void UserBlow()
    {
        SoundEffects.Play(SoundEffect.Hit);
        isUserAttack = false;
        enemyHp -= userActualInjury;
        enemyHpText.text = Show(enemyHp);
        if (enemyHp > 0) return;
        isFight = false;
        WindowManager.Instance.Close<Fight>(false);
        Settle(user.hp - userHp);
    }

    private void EnemyBlow()
    {
        SoundEffects.Play(SoundEffect.Hit);
        isUserAttack = true;
        userHp -= enemyActualInjury;
        userHpText.text = Show(userHp);
        userHpText.color = Color.White;
    }

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
