using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The switch for the damage numbers on the map's monster cells, kept as a preference. Classic mode draws none and
/// leaves the switch (and V) alone, so the numbers come back as they were when it is turned off.
/// </summary>
public partial class PanelFight
{
    public static bool MapDamageShown => Prefs.GetInt(PrefKeys.ShowMapDamage, 1) == 1;

    /// <summary>Whether the map draws the numbers now: the switch is on and classic mode off.</summary>
    public static bool MapDamageDrawn => MapDamageShown && !ClassicMode.IsOn;

    /// <summary>Shows the numbers when hidden and hides them when shown, and says which in a notice.</summary>
    public void ToggleMapDamage()
    {
        if (ClassicMode.IsOn) return;
        var shown = !MapDamageShown;
        SetMapDamageShown(shown);
        Notice.Show(shown ? GameTexts.MapDamageShown : GameTexts.MapDamageHidden);
    }

    /// <summary>Stores the switch; the cell views follow it from the next frame.</summary>
    public static void SetMapDamageShown(bool shown) => Prefs.SetInt(PrefKeys.ShowMapDamage, shown ? 1 : 0);
}
