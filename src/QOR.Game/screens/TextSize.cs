using QOR.Data;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// The text-size setting (文字大小, the "TextSize" preference): 100 %, 125 % or 150 %, every label drawn that much
/// larger as far as it still fits its place (<see cref="UiSystem.TextScale"/>); 100 % in classic mode.
/// </summary>
public static class TextSize
{
    public static readonly int[] Percents = [100, 125, 150];

    /// <summary>The stored size, a stored value that is none of <see cref="Percents"/> reading as 100.</summary>
    public static int Percent => Prefs.GetInt(PrefKeys.TextSize, 100) is var stored && Percents.Contains(stored) ? stored : 100;

    /// <summary>The next size after the stored one, the largest going back to 100 %.</summary>
    public static void Next() => Prefs.SetInt(PrefKeys.TextSize, Percents[(Array.IndexOf(Percents, Percent) + 1) % Percents.Length]);

    /// <summary>Puts the setting in force; run every frame, so a change of it or of classic mode shows at once.</summary>
    public static void Follow() => World.Current.Ui.TextScale = ClassicMode.IsOn ? 1 : Percent / 100f;
}
