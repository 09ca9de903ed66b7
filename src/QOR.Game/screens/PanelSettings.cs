using System.Globalization;
using Ad.Tool;
using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The settings panel: music and sound volume, mute, full screen, the walk's speed, the map's damage numbers, the ads
/// (<see cref="AdManager"/>'s own switches), classic mode (<see cref="ClassicMode"/>) and the language (<see cref="LanguageSwitch"/>).
/// A change is stored and in effect at once; every row shows its value as it is now. Esc or the close button closes.
/// </summary>
public class PanelSettings : BaseWindow
{
    private const int VolumeStep = GameSettings.VOLUMESTEP;

    public PanelSettings()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    // A row's button, named by its row, changes the setting and shows the rows again; closing destroys the view, so
    // nothing is shown after it.
    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", OnCloseButtonClick),
        ("MusicVolume/Minus", Change(() => GameSettings.SetMusicVolume(GameSettings.MusicVolume - VolumeStep))),
        ("MusicVolume/Plus", Change(() => GameSettings.SetMusicVolume(GameSettings.MusicVolume + VolumeStep))),
        ("SoundVolume/Minus", Change(() => GameSettings.SetSoundVolume(GameSettings.SoundVolume - VolumeStep))),
        ("SoundVolume/Plus", Change(() => GameSettings.SetSoundVolume(GameSettings.SoundVolume + VolumeStep))),
        ("Mute/Switch", Change(() => GameSettings.SetMuted(!GameSettings.Muted))),
        ("FullScreen/Switch", Change(() => GameSettings.SetFullScreen(!GameSettings.FullScreen))),
        ("WalkSpeed/Switch", Change(() => GameSettings.SetWalkSpeed(3 - GameSettings.WalkSpeed))),
        ("MapDamage/Switch", Change(() => PanelFight.SetMapDamageShown(!PanelFight.MapDamageShown))),
        ("Ads/Switch", Change(SwitchAds)),
        ("ClassicMode/Switch", Change(() => ClassicMode.Set(!ClassicMode.IsOn))),
        ("Language/Switch", () => LanguageSwitch.Apply(!Language.IsEnglish)));

    protected override void OnEnable() => ShowValues();

    /// <summary>Esc closes the panel, when it is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelSettings>(false);

    private Action Change(Action set) => () =>
    {
        set();
        ShowValues();
    };

    // Banners, interstitials and rewarded ads go off and come back together; the bought-off switch is not the player's.
    private static void SwitchAds()
    {
        var ads = AdManager.Instance;
        if (ads.KindsOn) ads.ClearAllAd(null);
        else ads.RegainAllAd(null);
    }

    private void ShowValues()
    {
        Label("MusicVolume/Value").text = GameSettings.MusicVolume.ToString(CultureInfo.InvariantCulture);
        Label("SoundVolume/Value").text = GameSettings.SoundVolume.ToString(CultureInfo.InvariantCulture);
        Label("Mute/Switch/Text").text = GameSettings.Muted ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("FullScreen/Switch/Text").text = GameSettings.FullScreen ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("WalkSpeed/Switch/Text").text = GameSettings.WalkSpeed == 2 ? GameTexts.WalkFast : GameTexts.WalkNormal;
        Label("MapDamage/Switch/Text").text = PanelFight.MapDamageShown ? GameTexts.DamageShown : GameTexts.DamageHidden;
        Label("Ads/Switch/Text").text = AdManager.Instance.KindsOn ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("ClassicMode/Switch/Text").text = ClassicMode.IsOn ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("Language/Switch/Text").text = GameTexts.LanguageName;
    }

    private Text Label(string path) => View.GetNode<Text>("Bg/" + path);
}
