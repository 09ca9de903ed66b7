using QOR.Controls;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// Keeps the settings in force on every screen, from the UI root: brings them back at start, mutes and unmutes on
/// M, keeps the text size in force, and stores full screen however it was switched (the settings panel, or F11, which the window handles).
/// </summary>
public sealed class SettingsKeeper : Component
{
    private bool _fullScreen;

    protected override void Start()
    {
        GameSettings.Apply();
        _fullScreen = Screen.fullScreen;
    }

    // Keys are input; the window's full-screen state changes only in frames that run anyway.
    public override double SecondsUntilDue => double.PositiveInfinity;

    protected override void Update()
    {
        TextSize.Follow();
        if (!KeyCapture.IsOn && ActionMap.IsPressed(GameAction.Mute)) ToggleMute();
        if (Screen.fullScreen == _fullScreen) return;
        _fullScreen = Screen.fullScreen;
        if (GameSettings.FullScreen != _fullScreen) GameSettings.SetFullScreen(_fullScreen);
    }

    public static void ToggleMute()
    {
        GameSettings.SetMuted(!GameSettings.Muted);
        Notice.Show(GameSettings.Muted ? KeyHints.Muted() : GameTexts.Unmuted);
    }
}
