using QOR;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// The tip log's lines beyond the message table (a cell out of reach, a battle's result, low strength) and the HUD's
/// strength in red while it is low.
/// </summary>
public partial class PanelFight
{
    /// <summary>Strength at or below this is low: the HUD shows it in red and the log warns once a run.</summary>
    public const int LOWSTRENGTH = 10;

    private static readonly Color LowStrengthColor = Color.FromBytes(0xFF, 0x4D, 0x4D);

    private User? warnedOfStrength;
    private User? watchedHero;
    private int watchedStrength;
    private Color? strengthColor;

    /// <summary>Appends one line of text to the tip log.</summary>
    public void AddTipLine(string line)
    {
        tipText.text = tipText.text + line + "\n";
        ScrollTipsToBottom();
    }

    // A new run is a new hero record; the warning comes at its first fall to low strength, once. Classic mode
    // neither colours nor warns.
    private void WatchStrength()
    {
        var low = strength <= LOWSTRENGTH && !ClassicMode.IsOn;
        strengthColor ??= strengthText.color;
        var shown = low ? LowStrengthColor : strengthColor.Value;
        if (strengthText.color != shown) strengthText.color = shown;
        var fell = ReferenceEquals(watchedHero, currentUser) && strength < watchedStrength;
        (watchedHero, watchedStrength) = (currentUser, strength);
        if (!low || !fell || ReferenceEquals(warnedOfStrength, currentUser)) return;
        warnedOfStrength = currentUser;
        AddTipLine(GameTexts.StrengthLow);
    }
}
