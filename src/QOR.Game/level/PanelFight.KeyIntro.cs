using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.Engine;

/// <summary>On a new run's first level the tip log names the main keys once, except in classic mode; F1 lists them all.</summary>
public partial class PanelFight
{
    /// <summary>Marks a new run, whose first level will name the keys.</summary>
    public static void NameKeysOnNextRun() => Prefs.SetInt(PrefKeys.KeyIntroPending, 1);

    /// <summary>The very first run names them too: no run has marked or named them yet.</summary>
    public static void NameKeysOnFirstRun()
    {
        if (!Prefs.HasKey(PrefKeys.KeyIntroPending)) NameKeysOnNextRun();
    }

    private void NameKeysOnce()
    {
        if (Prefs.GetInt(PrefKeys.KeyIntroPending, 0) != 1 || Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1) != 1) return;
        Prefs.SetInt(PrefKeys.KeyIntroPending, 0);
        if (!ClassicMode.IsOn) AddTipLine(KeyHints.KeyIntro());
    }
}
