/*
 * Drives the settings panel in a booted game and checks each change where it takes effect: the
 * stored preference, the panel's own label, and the sound, walk, screen or ads that obey it. The
 * tests press controls by node path under the panel, leave it by Esc or its close button, then
 * play on to see the result. The restart tests boot two games one after the other on the same
 * folder, so whatever the second one shows must have come from storage. The nested audio backend
 * records plays in place of real output.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class SettingsTests
{
    private const string Panel = ScreenGame.Workstation + "/PanelSettings(Clone)/Bg";

    /// <summary>
    /// The hero starts at (11, 6) and the monster stands three rows above him at (8, 6), so walks
    /// along row 11 never meet it while its damage number stays on the board.
    /// </summary>
    private static Tower Corridor() => new() { Levels = [Tower.Open((11, 6, '@'), (8, 6, 'm'))] };

    [Fact]
    public void Volumes_reach_the_sounds_the_game_plays_mute_silences_them_and_every_value_is_stored()
    {
        // Volumes move by ten a press: one Plus takes the music to 70 and two Minus take the
        // sounds to 60. The stored number is a percentage, and the backend receives it as a
        // fraction, 70 as 0.7.
        using var game = new ScreenGame(Corridor());
        var audio = new RecordingAudio();
        // The recorder must be in place before the level is entered, because it knows only the
        // clips started through it, and asking for the volume of an unplayed clip throws.
        game.Host.World.Audio.Backend = audio;
        OpenFromStartScreen(game);

        game.Click(Panel + "/MusicVolume/Plus");
        game.Click(Panel + "/SoundVolume/Minus");
        game.Click(Panel + "/SoundVolume/Minus");

        Assert.Equal(("70", "60"), (game.Label(Panel + "/MusicVolume/Value"), game.Label(Panel + "/SoundVolume/Value")));
        Assert.Equal((70, 60), (Prefs.GetInt(GameSettings.MUSICVOLUMEKEY), Prefs.GetInt(GameSettings.SOUNDVOLUMEKEY)));
        game.Host.PressKey(Key.Escape);
        game.EnterTower();
        Assert.Equal(0.7f, audio.VolumeOf("Audio/music"), 3);
        game.Click(ScreenGame.Level + "/Bottom/Tip/SettingsButton");
        // Esc in the level must close the panel alone; the two assertions after the frames make
        // sure that the same key press did not also leave the level.
        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.IsOpen<PanelSettings>());
        Assert.True(game.IsOpen<PanelFight>());
        // One step west from (11, 6) is enough to play the step sound at the volume chosen earlier
        // on the start screen.
        game.Tap(11, 5);
        Assert.Equal(0.6f, audio.VolumeOf("Audio/step"), 3);

        // Muting acts differently on the two kinds of sound: the running music drops to volume 0,
        // while a step taken afterwards is not played at all, so the count of plays must stay the
        // same.
        game.Host.PressKey(Key.M);
        Assert.Equal(GameTexts.Muted, Notice.CurrentText);
        Assert.Equal(0f, audio.VolumeOf("Audio/music"));
        var steps = audio.Plays("Audio/step");
        game.Tap(11, 6);
        Assert.Equal(steps, audio.Plays("Audio/step"));
        Assert.Equal(1, Prefs.GetInt(GameSettings.MUTEKEY));
    }

    [Fact]
    public void The_fast_walk_takes_half_the_time_a_step_and_the_damage_switch_hides_the_numbers()
    {
        // Five steps west: the first at once, then one every 0.1 s instead of 0.2 s, so four are taken by 0.35 s.
        using var game = new ScreenGame(Corridor());
        game.EnterTower();
        // Cells are numbered from 0, row by row, 11 to a row, while rows and columns count from 1:
        // (8, 6) becomes 7 * 11 + 5 = 82.
        var damage = $"{ScreenGame.Level}/Center/Middle/{(8 - 1) * 11 + 6 - 1}/Damage";
        Assert.True(game.Shows(damage));
        game.Click(ScreenGame.Level + "/Bottom/Tip/SettingsButton");
        game.Click(Panel + "/WalkSpeed/Switch");
        game.Click(Panel + "/MapDamage/Switch");
        Assert.Equal(("两倍", "隐藏"), (game.Label(Panel + "/WalkSpeed/Switch/Text"), game.Label(Panel + "/MapDamage/Switch/Text")));
        game.Click(ScreenGame.Workstation + "/PanelSettings(Clone)/Bg/CloseButton");

        // A plain click is used because Tap would wait for the walk to end, and the hero has to be
        // caught on his way. The target is (11, 1), cell 110.
        game.Click($"{ScreenGame.Level}/Center/Middle/{(11 - 1) * 11 + 1 - 1}/Button");
        game.Step(0.35f);

        // Steps at 0, 0.1, 0.2 and 0.3 s bring him from column 6 to column 2; at the normal pace
        // only those at 0 and 0.2 s would fit, leaving him at column 4.
        Assert.Equal(new QOR.Tool.Point(11, 2), FightContorl.Instance.userPoint);
        game.Host.StepFrames(2, ScreenGame.Frame);
        Assert.False(game.Shows(damage));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception:", StringComparison.Ordinal));
    }

    [Fact]
    public void Full_screen_from_the_panel_or_from_F11_is_kept_and_every_setting_comes_back_after_a_restart()
    {
        // Both games share this folder, which is what makes the second a restart of the first.
        var folder = Directory.CreateTempSubdirectory("qor-settings-").FullName;
        try
        {
            using (var game = new ScreenGame(Corridor(), folder))
            {
                OpenFromStartScreen(game);
                game.Click(Panel + "/FullScreen/Switch");
                Assert.True(game.Host.World.Screen.fullScreen);
                // The screen is switched off behind the panel's back, as a key outside it would
                // do, and the stored value must follow within two frames. The next press of the
                // switch then turns full screen on again, which is the state left for the restart.
                game.Host.World.Screen.fullScreen = false;
                game.Host.StepFrames(2, ScreenGame.Frame);
                Assert.Equal(0, Prefs.GetInt(GameSettings.FULLSCREENKEY));
                game.Click(Panel + "/FullScreen/Switch");
                game.Click(Panel + "/MusicVolume/Minus");
                game.Click(Panel + "/WalkSpeed/Switch");
            }

            // Declared inside the try block, so this game is disposed before the finally block
            // deletes the folder it runs in.
            using var again = new ScreenGame(Corridor(), folder);
            again.Host.StepFrames(2, ScreenGame.Frame);
            Assert.True(again.Host.World.Screen.fullScreen);
            // One Minus in the first game lowered the music from 60 to 50, which the new game's
            // audio source must carry as 0.5 without the panel being opened.
            Assert.Equal(0.5f, Node.FindActive("Music")!.GetComponent<AudioSource>()!.volume, 3);
            Assert.Equal(0.1f, FightContorl.WalkStepSeconds, 3);
            OpenFromStartScreen(again);
            Assert.Equal(("开", "50", "两倍"), (again.Label(Panel + "/FullScreen/Switch/Text"), again.Label(Panel + "/MusicVolume/Value"), again.Label(Panel + "/WalkSpeed/Switch/Text")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_ads_switch_turns_every_kind_off_at_once_keeps_it_and_brings_the_start_screens_banner_back()
    {
        const string banner = "AdOverlay/Banner";
        var folder = Directory.CreateTempSubdirectory("qor-settings-").FullName;
        string[] kinds = ["isClearAdBanner", "isClearAdInterstitial", "isClearAdReward"];
        try
        {
            // Without a tower the shipped assets are booted, the ones that come with ads.
            using (var game = new ScreenGame(null, folder))
            {
                game.Host.RunUntil(() => game.Shows(banner), "the start screen's banner", 200, ScreenGame.Frame);
                OpenFromStartScreen(game);
                Assert.Equal("开", game.Label(Panel + "/Ads/Switch/Text"));

                game.Click(Panel + "/Ads/Switch");
                Assert.False(game.Shows(banner));
                Assert.Equal("关", game.Label(Panel + "/Ads/Switch/Text"));
                // The switch sets the three separate kinds and leaves the key for all ads at 0, so
                // the expected list ends in 0.
                Assert.Equal([1, 1, 1, 0], [.. kinds.Select(k => Prefs.GetInt(k, 0)), Prefs.GetInt("isClearAllAd", 0)]);
                game.Host.PressKey(Key.Escape);
                game.EnterTower();
                // The defeat panel is the occasion for an interstitial; a whole second is run so
                // that a late one would still be caught.
                WindowManager.Instance.Open<PanelLose>(false);
                game.Step(1);
                Assert.False(game.Shows("AdOverlay/Interstitial"));
            }

            using var again = new ScreenGame(null, folder);
            again.Step(1);
            Assert.False(again.Shows(banner));
            OpenFromStartScreen(again);
            Assert.Equal("关", again.Label(Panel + "/Ads/Switch/Text"));
            again.Click(Panel + "/Ads/Switch");
            again.Host.RunUntil(() => again.Shows(banner), "the banner back", 200, ScreenGame.Frame);
            Assert.Equal("开", again.Label(Panel + "/Ads/Switch/Text"));
            // The fallback is 1 here, so a key that was merely missing would fail: turning ads on
            // again has to store a 0 for each kind.
            Assert.All(kinds, k => Assert.Equal(0, Prefs.GetInt(k, 1)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Needs the start screen to be showing, since the button is looked up beneath it.
    /// </summary>
    private static void OpenFromStartScreen(ScreenGame game)
    {
        game.Click(ScreenGame.Start + "/SettingsButton");
        Assert.True(game.IsOpen<PanelSettings>());
    }

    /// <summary>A sound output that keeps what was played and at which volume.</summary>
    private sealed class RecordingAudio : IAudioBackend
    {
        /// <summary>
        /// Voices are added in the order played and are not removed when stopped, so the last match
        /// for a clip is its latest play and the count covers finished ones too.
        /// </summary>
        private readonly List<Voice> _voices = [];

        /// <summary>
        /// The returned voice is the handle the other calls get back and cast, so later volume
        /// changes land on the same record that the tests read.
        /// </summary>
        public object? Play(AudioClip clip, bool loop, float volume)
        {
            var voice = new Voice(clip.name) { Volume = volume };
            _voices.Add(voice);
            return voice;
        }

        public void Stop(object voice) => ((Voice)voice).Playing = false;

        public bool IsPlaying(object voice) => ((Voice)voice).Playing;

        public void SetVolume(object voice, float volume) => ((Voice)voice).Volume = volume;

        public float VolumeOf(string clip) => _voices.Last(v => v.Clip == clip).Volume;

        public int Plays(string clip) => _voices.Count(v => v.Clip == clip);

        private sealed class Voice(string clip)
        {
            public string Clip { get; } = clip;

            public float Volume { get; set; }

            public bool Playing { get; set; } = true;
        }
    }
}
