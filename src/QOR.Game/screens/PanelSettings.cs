using System.Globalization;
using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The settings panel: music and sound volume, mute, full screen, the walk's speed and the map's damage numbers.
/// A change is stored and in effect at once; every row shows its value as it is now. Esc or the close button closes.
/// </summary>
public class PanelSettings : BaseWindow
{
    public PanelSettings()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void RegisterUIEvent()
    {
        foreach (var button in buttonList)
        {
            if (button.Node.name == "CloseButton")
            {
                // Closing destroys the view, so nothing is shown again after it.
                button.onClick.AddListener(OnCloseButtonClick);
                continue;
            }
            var row = button.Node.Parent?.name;
            Action? handler = (row, button.Node.name) switch
            {
                ("MusicVolume", var sign) => () => GameSettings.SetMusicVolume(GameSettings.MusicVolume + Step(sign)),
                ("SoundVolume", var sign) => () => GameSettings.SetSoundVolume(GameSettings.SoundVolume + Step(sign)),
                ("Mute", _) => () => GameSettings.SetMuted(!GameSettings.Muted),
                ("FullScreen", _) => () => GameSettings.SetFullScreen(!GameSettings.FullScreen),
                ("WalkSpeed", _) => () => GameSettings.SetWalkSpeed(3 - GameSettings.WalkSpeed),
                ("MapDamage", _) => () => PanelFight.SetMapDamageShown(!PanelFight.MapDamageShown),
                _ => null,
            };
            if (handler != null) button.onClick.AddListener(() => { handler(); ShowValues(); });
        }
    }

    protected override void OnEnable() => ShowValues();

    /// <summary>Esc closes the panel, when it is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelSettings>(false);

    private static int Step(string sign) => sign == "Plus" ? GameSettings.VOLUMESTEP : -GameSettings.VOLUMESTEP;

    private void ShowValues()
    {
        Label("MusicVolume/Value").text = GameSettings.MusicVolume.ToString(CultureInfo.InvariantCulture);
        Label("SoundVolume/Value").text = GameSettings.SoundVolume.ToString(CultureInfo.InvariantCulture);
        Label("Mute/Switch/Text").text = GameSettings.Muted ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("FullScreen/Switch/Text").text = GameSettings.FullScreen ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("WalkSpeed/Switch/Text").text = GameSettings.WalkSpeed == 2 ? GameTexts.WalkFast : GameTexts.WalkNormal;
        Label("MapDamage/Switch/Text").text = PanelFight.MapDamageShown ? GameTexts.DamageShown : GameTexts.DamageHidden;
    }

    private Text Label(string path) => View.GetNode<Text>("Bg/" + path);
}
