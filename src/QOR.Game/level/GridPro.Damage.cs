using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;

/// <summary>
/// The damage number of a monster cell: at the cell's lower edge, the manual's forecast of what the battle would cost
/// the hero now (shortened past five digits), coloured by danger. It follows the hero's stats and the
/// "ShowMapDamage" preference from frame to frame (none in classic mode), and goes once the monster drawn here has
/// left the cell; a monster that comes to light gets one when drawn.
/// </summary>
public partial class GridPro
{
    /// <summary>The preference that shows the numbers (1, the default) or hides them (0).</summary>
    public const string SHOWDAMAGEKEY = PrefKeys.ShowMapDamage;

    public Text? damageText;

    private Enemy? drawnEnemy;
    private (int hp, int attack, int defend) damageDrawnFor = (-1, -1, -1);

    /// <summary>The monster drawn on this cell at setup, or null.</summary>
    public Enemy? DrawnEnemy => drawnEnemy;

    private void BindDamage()
    {
        damageText = Node.Find("Damage")?.GetComponent<Text>();
        damageText?.Node.SetActive(false);
    }

    // Set up, or a monster that came to light drawn once the hero has stepped off it.
    private void NoteMonsterDrawn()
    {
        drawnEnemy = ConfigData.Instance.GetOneEnemyByID(gridItem.id);
        damageDrawnFor = (-1, -1, -1);
    }

    private void RefreshDamage()
    {
        if (drawnEnemy == null || damageText == null) return;
        var shown = gridItem.type == CellType.Monster && gridItem.id == drawnEnemy.id && PanelFight.MapDamageDrawn;
        if (shown != damageText.Node.ActiveSelf) damageText.Node.SetActive(shown);
        if (!shown) return;
        var hero = UserInfo.Instance.GetCurrentUser();
        if (damageDrawnFor == (hero.hp, hero.attack, hero.defend)) return;
        damageDrawnFor = (hero.hp, hero.attack, hero.defend);
        damageText.text = BattleOdds.Loss(hero, drawnEnemy) is { } loss ? ShortNumber.Of(loss) : BattleOdds.Unbeatable;
        damageText.color = DamageDanger.Of(hero, drawnEnemy);
        battleMark = ColourMarks.OfBattle(hero, drawnEnemy);
    }
}
