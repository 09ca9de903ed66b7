using QOR;
using QOR.Engine;

/// <summary>On a new run's first level the tip log names the main keys once; F1 lists them all.</summary>
public partial class PanelFight
{
    /// <summary>1 while the next level screen of level 1 is to name the keys: the first run, or after a new run began.</summary>
    public const string KEYINTROKEY = "KeyIntroPending";

    /// <summary>Marks a new run, whose first level will name the keys.</summary>
    public static void NameKeysOnNextRun() => Prefs.SetInt(KEYINTROKEY, 1);

    /// <summary>The very first run names them too: no run has marked or named them yet.</summary>
    public static void NameKeysOnFirstRun()
    {
        if (!Prefs.HasKey(KEYINTROKEY)) NameKeysOnNextRun();
    }

    private void NameKeysOnce()
    {
        if (Prefs.GetInt(KEYINTROKEY, 0) != 1 || Prefs.GetInt("CurrentCheckpoint", 1) != 1) return;
        Prefs.SetInt(KEYINTROKEY, 0);
        AddTipLine(GameTexts.KeyIntro);
    }
}
