using QOR.Engine;
using QOR.View;

namespace QOR;

/// <summary>
/// Changes the language from the settings panel at once: every window is built again from its template in the new
/// language, the level screen or the start screen (whichever was open) with the settings panel over it. The play
/// is saved at every action, so the level screen sets up again where the hero stands.
/// </summary>
public static class LanguageSwitch
{
    public static void Apply(bool english)
    {
        if (Language.IsEnglish == english) return;
        Language.Set(english);
        World.Current.Resources.ForgetTrees();
        var windows = WindowManager.Instance;
        var onLevel = windows.Get<PanelFight>() is { } level && level.IsVisible();
        windows.CloseAll(true);
        if (onLevel) windows.Open<PanelFight>(false);
        else windows.Open<PanelStart>(false);
        windows.Open<PanelSettings>(false);
    }
}
