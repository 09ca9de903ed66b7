using QOR.Engine;
using QOR.View;

namespace QOR;

/// <summary>
/// Changes the language from the settings panel at once: every window is built again from its template in the new
/// language, the level screen or the start screen (whichever was open) with the settings panel over it. The play
/// is saved at every action, so the level screen sets up again where the hero stands, and its tip log keeps the lines
/// written so far (in the language they were written in).
/// </summary>
public static class LanguageSwitch
{
    public static void Apply(bool english)
    {
        if (Language.IsEnglish == english) return;
        Language.Set(english);
        World.Current.Resources.ForgetTrees();
        var windows = WindowManager.Instance;
        var log = windows.Get<PanelFight>() is { } level && level.IsVisible() ? level.tipText.text : null;
        windows.CloseAll(true);
        if (log != null) windows.Open<PanelFight>(false).KeepTipLog(log);
        else windows.Open<PanelStart>(false);
        windows.Open<PanelSettings>(false);
    }
}
