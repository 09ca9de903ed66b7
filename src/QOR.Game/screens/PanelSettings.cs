using System.Globalization;
using Ad.Tool;
using QOR;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The settings panel: music and sound volume, mute, full screen, the walk's speed, the map's damage numbers, the ads
/// (<see cref="AdManager"/>'s own switches), classic mode (<see cref="ClassicMode"/>) and the language
/// (<see cref="LanguageSwitch"/>); 改键 opens the key binding panel.
/// A change is stored and in effect at once; every row shows its value as it is now. Esc or the close button closes.
/// </summary>
public class PanelSettings : BaseWindow
{
    private const int VolumeStep = GameSettings.VOLUMESTEP;
    private const float ClassicWidth = 1200;
    private const float ClassicHeight = 1080;
    private const float AidsHeight = 1280;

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
        ("ColourMarks/Switch", Change(() => ColourMarks.Set(!ColourMarks.IsOn))),
        ("TextSize/Switch", Change(TextSize.Next)),
        ("KeysButton", () => WindowManager.Instance.Open<PanelKeyBindings>(false)),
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
        Label("ColourMarks/Switch/Text").text = ColourMarks.IsOn ? GameTexts.SettingOn : GameTexts.SettingOff;
        Label("TextSize/Switch/Text").text = string.Format(CultureInfo.InvariantCulture, GameTexts.TextSizePercent, TextSize.Percent);
        Label("Language/Switch/Text").text = GameTexts.LanguageName;
        ShowAidsBeyondClassic();
    }

    // Classic mode plays with the default keys alone, without the colour-blind aid and at the first text size: their
    // rows go, and the panel keeps its first height.
    private void ShowAidsBeyondClassic()
    {
        var shown = !ClassicMode.IsOn;
        View.GetNode("Bg/KeysButton").SetActive(shown);
        View.GetNode("Bg/ColourMarks").SetActive(shown);
        View.GetNode("Bg/TextSize").SetActive(shown);
        View.GetNode("Bg").SizeDelta = new System.Numerics.Vector2(ClassicWidth, shown ? AidsHeight : ClassicHeight);
    }

    private Text Label(string path) => View.GetNode<Text>("Bg/" + path);
}
