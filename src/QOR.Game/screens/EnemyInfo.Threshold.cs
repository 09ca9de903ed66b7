using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;

/// <summary>
/// The manual row's "临界" column: how much more attack would make this battle cheaper, and its loss then; under it
/// what one more defence saves and how much more defence makes the battle cost nothing. Classic mode leaves it out.
/// </summary>
public partial class EnemyInfo
{
    public Text? thresholdText;

    /// <summary>"+gain → loss", or "—" when no gain helps.</summary>
    public static string Threshold(User user, Enemy enemy) =>
        BattleThreshold.AttackGain(user, enemy) is var (gain, loss)
            ? GameTexts.Format(GameTexts.ThresholdGain, gain, loss)
            : GameTexts.ThresholdNone;

    /// <summary>"1防减 saved，+n 无伤", or "—" when defence does not help.</summary>
    public static string DefenceThreshold(User user, Enemy enemy) =>
        BattleThreshold.DefenceGain(user, enemy) is var (saved, toNoLoss)
            ? GameTexts.Format(GameTexts.ThresholdDefence, saved, toNoLoss)
            : GameTexts.ThresholdNone;

    private void FillThreshold()
    {
        thresholdText = Node.Find("Threshold/Text")?.GetComponent<Text>();
        if (thresholdText == null) return;
        thresholdText.text = Threshold(user, enemy);
        if (Node.Find("Threshold/Defence")?.GetComponent<Text>() is { } defence) defence.text = DefenceThreshold(user, enemy);
        thresholdText.Node.Parent!.SetActive(!ClassicMode.IsOn);
    }
}
