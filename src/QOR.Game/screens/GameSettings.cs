using QOR.Data;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// The player's settings, kept as preferences: music and sound volume (0 to 100), mute, full screen and the walk's
/// speed. Every change is stored and applied at once; <see cref="Apply"/> also brings them back after a restart.
/// The map's damage numbers have their own switch beside the level screen.
/// </summary>
public static class GameSettings
{
    public const string MUSICVOLUMEKEY = PrefKeys.MusicVolume;
    public const string SOUNDVOLUMEKEY = PrefKeys.SoundVolume;
    public const string MUTEKEY = PrefKeys.Mute;
    public const string FULLSCREENKEY = PrefKeys.FullScreen;

    public const int DEFAULTMUSICVOLUME = 60;
    public const int DEFAULTSOUNDVOLUME = 80;
    public const int VOLUMESTEP = 10;

    /// <summary>Seconds a step of the walk takes at normal speed.</summary>
    public const float NORMALSTEPSECONDS = 0.2f;

    public static int MusicVolume => Math.Clamp(Prefs.GetInt(PrefKeys.MusicVolume, DEFAULTMUSICVOLUME), 0, 100);

    public static int SoundVolume => Math.Clamp(Prefs.GetInt(PrefKeys.SoundVolume, DEFAULTSOUNDVOLUME), 0, 100);

    public static bool Muted => Prefs.GetInt(PrefKeys.Mute, 0) == 1;

    public static bool FullScreen => Prefs.GetInt(PrefKeys.FullScreen, 0) == 1;

    /// <summary>1 for the normal pace, 2 for twice as fast.</summary>
    public static int WalkSpeed => Prefs.GetInt(PrefKeys.WalkSpeed, 1) == 2 ? 2 : 1;

    public static float MusicGain => Muted ? 0 : MusicVolume / 100f;

    public static float SoundGain => Muted ? 0 : SoundVolume / 100f;

    public static float WalkStepSeconds => NORMALSTEPSECONDS / WalkSpeed;

    public static void SetMusicVolume(int volume) => Store(PrefKeys.MusicVolume, Math.Clamp(volume, 0, 100));

    public static void SetSoundVolume(int volume) => Store(PrefKeys.SoundVolume, Math.Clamp(volume, 0, 100));

    public static void SetMuted(bool muted) => Store(PrefKeys.Mute, muted ? 1 : 0);

    public static void SetFullScreen(bool fullScreen) => Store(PrefKeys.FullScreen, fullScreen ? 1 : 0);

    public static void SetWalkSpeed(int speed) => Store(PrefKeys.WalkSpeed, speed == 2 ? 2 : 1);

    /// <summary>Puts the stored settings into effect: the music's volume, the sounds' volume and full screen.</summary>
    public static void Apply()
    {
        if (Node.FindActive("Music")?.GetComponent<AudioSource>() is { } music) music.volume = MusicGain;
        SoundEffects.SetVolume(SoundGain);
        Screen.fullScreen = FullScreen;
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Apply();
    }
}
