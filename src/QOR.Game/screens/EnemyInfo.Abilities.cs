using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;

/// <summary>The manual row's line of the monster's abilities under its name ("先攻 坚固（攻击&lt;300时只伤1）"); hidden when it has none.</summary>
public partial class EnemyInfo
{
    public Text? abilitiesText;

    /// <summary>The abilities as the row names them, the solid mark with them; empty for none.</summary>
    public static string AbilityLine(Enemy enemy)
    {
        var abilities = MonsterAbilities.Of(enemy);
        var line = string.Join(" ", MonsterAbilities.All.Select((a, i) => abilities.HasFlag(a) ? GameTexts.AbilityNames[i] : null).OfType<string>());
        return abilities.HasFlag(MonsterAbility.Solid) ? GameTexts.Format(GameTexts.AbilitySolidMark, line, enemy.solidBelow) : line;
    }

    private void FillAbilities()
    {
        abilitiesText = Node.Find("Bg/Abilities")?.GetComponent<Text>();
        if (abilitiesText == null) return;
        abilitiesText.text = AbilityLine(enemy);
        abilitiesText.Node.SetActive(abilitiesText.text.Length > 0);
    }
}
