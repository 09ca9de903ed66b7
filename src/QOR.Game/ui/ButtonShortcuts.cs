using QOR.Controls;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// Actions that press a button of the view on top where it has one by that name: the manual (the gamepad's Y) and
/// the settings (its Start). Not while the level's mask is up, as a click would not reach the button either.
/// </summary>
public static class ButtonShortcuts
{
    private static readonly (GameAction Action, string Button)[] Table =
    [
        (GameAction.Manual, "IllustrationsButton"),
        (GameAction.Settings, "SettingsButton"),
    ];

    public static void Update()
    {
        if (KeyCapture.IsOn) return;
        foreach (var (action, name) in Table)
            if (ActionMap.IsPressed(action)) Press(name);
    }

    private static void Press(string name)
    {
        if (TopWindow.Scope() is not { } view || view.Find("Mask") is { ActiveSelf: true }) return;
        view.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Node.name == name)?.Press();
    }
}
