using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>The switch for the damage numbers on the map's monster cells, kept as a preference.</summary>
public partial class PanelFight
{
    public static bool MapDamageShown => Prefs.GetInt(PrefKeys.ShowMapDamage, 1) == 1;

    /// <summary>Shows the numbers when hidden and hides them when shown, and says which in a notice.</summary>
    public void ToggleMapDamage()
    {
        var shown = !MapDamageShown;
        SetMapDamageShown(shown);
        Notice.Show(shown ? QOR.GameTexts.MapDamageShown : QOR.GameTexts.MapDamageHidden);
    }

    /// <summary>Stores the switch; the cell views follow it from the next frame.</summary>
    public static void SetMapDamageShown(bool shown) => Prefs.SetInt(PrefKeys.ShowMapDamage, shown ? 1 : 0);
}
