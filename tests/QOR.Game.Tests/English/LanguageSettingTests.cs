/*
 * Plays a one-level tower through the real screens to check how the chosen language is applied,
 * kept and overridden. The first test switches to English inside the level, then opens a second
 * game on the same folder to see the choice again and switch back from the start screen. The
 * second test drives QOR.Language directly, setting a language for one run against the stored
 * preference. Both games of the first test share only _folder, so the first must be disposed
 * before the second opens.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.English;

/// <summary>The settings panel's language row: the game speaks the chosen language at once, and again after a restart.</summary>
public sealed class LanguageSettingTests : IDisposable
{
    private const string Panel = ScreenGame.Workstation + "/PanelSettings(Clone)/Bg";
    private const string Switch = Panel + "/Language/Switch";

    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets a folder of its own and starts
    /// with no stored preference.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("qor-language-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The monster stands three rows above the hero in the same column, so the tap on (10, 6) moves
    /// him one cell without a fight.
    /// </summary>
    private static Tower Corridor() => new() { Levels = [Tower.Open((11, 6, '@'), (8, 6, 'm'))] };

    [Fact]
    public void Switching_on_the_level_screen_rebuilds_it_in_english_where_the_hero_stands_and_a_restart_keeps_english()
    {
        using (var game = new ScreenGame(Corridor(), _folder))
        {
            game.EnterTower();
            game.Tap(10, 6);
            var tips = game.Find(ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text")!.GetComponent<QOR.Engine.Text>()!.text;
            Assert.NotEmpty(tips);
            game.Click(ScreenGame.Level + "/Bottom/Tip/SettingsButton");
            Assert.Equal(("语言", "中文"), (game.Label(Panel + "/Language/Label"), game.Label(Switch + "/Text")));

            game.Click(Switch);
            game.Host.StepFrames(3, ScreenGame.Frame);

            Assert.True(game.IsOpen<PanelFight>() && game.IsOpen<PanelSettings>());
            Assert.Equal(("Language", "English", "Setup"), (game.Label(Panel + "/Language/Label"), game.Label(Switch + "/Text"), game.Label(Panel + "/Title")));
            Assert.Equal(("HP", "Level 1"), (game.Label(ScreenGame.Level + "/Up/Hp/Name"), game.Label(ScreenGame.Level + "/Up/CheckpointID")));
            Assert.Equal((10, 6), (game.Hero.posX, game.Hero.posY));
            // The tips gathered before the switch must survive the rebuild as a prefix; lines
            // added after them are allowed.
            Assert.StartsWith(tips, game.Find(ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text")!.GetComponent<QOR.Engine.Text>()!.text, StringComparison.Ordinal);
            Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
        }
        using (var game = new ScreenGame(Corridor(), _folder))
        {
            // Read before the switch is touched in this game, so the English must have carried
            // over from the first one.
            Assert.Equal("Continue", game.Label(ScreenGame.Start + "/Menu/StartButton/Text"));
            game.Click(ScreenGame.Start + "/SettingsButton");
            game.Click(Switch);
            game.Host.StepFrames(3, ScreenGame.Frame);

            Assert.True(game.IsOpen<PanelStart>() && game.IsOpen<PanelSettings>());
            Assert.Equal(("继续冒险", "中文"), (game.Label(ScreenGame.Start + "/Menu/StartButton/Text"), game.Label(Switch + "/Text")));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.Language));
        }
    }

    [Fact]
    public void A_run_s_own_language_leaves_the_preference_and_ends_when_the_player_chooses_one()
    {
        using var game = new ScreenGame(Corridor(), _folder);

        QOR.Language.UseForThisRun(game.Host.World, "EN");
        Assert.True(QOR.Language.IsEnglish);
        Assert.False(Prefs.HasKey(PrefKeys.Language));
        // An unknown code is refused with false and leaves the run's language as it was, here
        // still English.
        Assert.False(QOR.Language.UseForThisRun(game.Host.World, "fr"));
        Assert.True(QOR.Language.IsEnglish);

        QOR.Language.Set(english: false);
        Assert.False(QOR.Language.IsEnglish);
        // The default of -1 tells a stored 0 (Chinese) from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Language, -1));
    }
}
