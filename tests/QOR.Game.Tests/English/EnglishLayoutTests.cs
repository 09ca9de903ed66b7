/*
 * Walks through the game's screens, panels and editor in English and collects the text faults that
 * TextFit reports. The constructor writes a preference file selecting English into a temporary
 * folder, and the tests start their game or editor on that folder. A test resizes the window,
 * brings up one screen after another, steps a few frames before measuring, and asserts only at the
 * end, so one run lists the faults of all the screens it visited.
 */
using Kiv.Util;
using QOR.Engine;
using QOR.Game.Tests.Editor;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.English;

/// <summary>Every window in English at the window sizes that squeeze text most: each label whole, in English, inside its rect.</summary>
public sealed class EnglishLayoutTests : IDisposable
{
    private const string Level = ScreenGame.Level;

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-english-").FullName;

    /// <summary>
    /// A small 4:3 window, a tall one and a wide one, shared by the theories below.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new() { { 800, 600 }, { 720, 1280 }, { 1280, 720 } };

    public EnglishLayoutTests() => File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), """{"Language":1}""");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screens_and_panels_in_english_show_every_text_whole(int width, int height)
    {
        using var game = new ScreenGame(null, _folder);
        GcFacade.UseProxy(new GcDesktop(TimeProvider.System, "Sam", _ => null));
        game.Host.Resize(width, height);
        // Saved through the proxy set above, and before the leaderboard is opened further down.
        GcFacade.Instance.SaveRank("RankQOR", 3, null);
        var faults = new List<string>();
        // Steps three frames before measuring, so that a window just opened has been laid out.
        void Look(string screen)
        {
            game.Host.StepFrames(3, ScreenGame.Frame);
            faults.AddRange(TextFit.Faults(game.Host, screen));
        }
        // Escape closes the topmost window; the frames let it go before the next one opens.
        void Closed()
        {
            game.Host.PressKey(Key.Escape);
            game.Host.StepFrames(3, ScreenGame.Frame);
        }

        Look("start screen");
        game.Host.PressKey(Key.F1);
        Look("key help");
        Closed();
        foreach (var (button, screen) in new[] { ("SettingsButton", "settings"), ("Menu/PrivacyButton", "privacy"), ("Menu/RankButton", "leaderboard") })
        {
            game.Click(ScreenGame.Start + "/" + button);
            Look(screen);
            Closed();
        }
        game.EnterTower();
        Look("level screen");
        game.Tap(10, 6);
        Look("level screen after a walk");
        game.Click(Level + "/IllustrationsButton");
        Look("monster manual");
        Closed();
        game.Host.PressKey(Key.F1);
        Look("level key help");
        Closed();
        game.Host.PressKey(Key.F5);
        // Saving into slot 1 first means the save panel is measured with a filled slot, and gives
        // the load below something to ask about.
        game.Click(ScreenGame.Workstation + "/PanelSave(Clone)/Bg/Slots/1");
        game.Host.StepFrames(3, ScreenGame.Frame);
        game.Host.PressKey(Key.F5);
        Look("save slots");
        Closed();
        game.Host.PressKey(Key.F9);
        game.Click(ScreenGame.Workstation + "/PanelLoad(Clone)/Bg/Slots/1");
        Look("the question before a load");
        // Two closings are needed, one for the question and one for the load panel beneath it.
        Closed();
        Closed();
        Notice.Show(GameTexts.ChallengeCopied);
        Look("notice");
        WindowManager.Instance.Open<PanelLose>(false);
        Look("defeat");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shop_and_a_battle_in_english_show_every_text_whole(int width, int height)
    {
        // A small tower puts a shop at (11,5) and a monster at (10,6), both next to the hero's
        // cell at (11,6), so one tap reaches either.
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 500, attack = 20, defend = 5, strength = 100, money = 40 },
            Levels = [Tower.Open((11, 6, '@'), (11, 5, '$'), (10, 6, 't'))],
        }, _folder);
        game.Host.Resize(width, height);
        game.EnterTower();
        var faults = new List<string>();

        game.Tap(11, 5);
        Assert.True(game.IsOpen<PanelStore>());
        faults.AddRange(TextFit.Faults(game.Host, "shop"));
        // The shop has to be closed before the click on the map below can reach its cell.
        game.Click(ScreenGame.Workstation + "/PanelStore(Clone)/Bg/BackButton");
        game.Host.StepFrames(2, ScreenGame.Frame);
        // Cells are numbered row by row, 11 to a row, from 0. Row 10, column 6 is therefore 9 * 11
        // + 5 = 104, the monster's cell.
        game.Click($"{Level}/Center/Middle/{9 * 11 + 5}/Button");
        game.Host.RunUntil(() => game.IsOpen<Fight>(), "the battle");
        // Half a second into the battle, its window is open and showing the fight when it is
        // measured.
        game.Step(0.5f);
        faults.AddRange(TextFit.Faults(game.Host, "battle"));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_editor_in_english_shows_every_text_whole(int width, int height)
    {
        using var editor = new EditorScene(_folder);
        editor.Host.Resize(width, height);
        editor.Host.StepFrames(2);
        // Choosing an icon fills the label with a name and code, which would otherwise go
        // unmeasured.
        editor.ChooseIcon(3001);
        editor.Host.StepFrames(2);

        var faults = TextFit.Faults(editor.Host, "editor");

        Assert.Equal("Golden Bull · 3001", editor.Host.FindNode("Editor/Side/CurrentID")!.GetComponent<Text>()!.text);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_loading_screen_and_the_error_panel_of_a_broken_window_in_english_show_every_text_whole(int width, int height)
    {
        // A number where the template's name belongs makes the battle window unloadable, which is
        // what brings up the error panel after the start button.
        using var game = new GameFixture(_folder, overlay: new Dictionary<string, string?> { ["Resources/UI/View/PanelFight.json"] = "{ \"name\": 1 }" });
        game.Host.Resize(width, height);
        game.Host.Start(GameSetup.FirstScene);
        // One frame only, because the loading screen gives way to the start screen by itself; the
        // check for "Loading..." confirms it was still up when measured.
        game.Host.StepFrames(1);
        var faults = TextFit.Faults(game.Host, "loading screen");
        Assert.Contains(game.World.Scenes.ActiveScene.Roots, root => root.GetComponentsInChildren<Text>().Any(t => t.text == "Loading..."));
        game.RunUntil(() => game.ActiveScene == "Start");
        game.Host.StepFrames(2, ScreenGame.Frame);

        game.Host.Click(ScreenGame.Start + "/Menu/StartButton");
        game.Host.RunUntil(() => game.Host.FindNode(ScreenGame.Workstation + "/PanelError(Clone)") is { ActiveInHierarchy: true }, "the error panel");
        game.Host.StepFrames(2, ScreenGame.Frame);
        faults.AddRange(TextFit.Faults(game.Host, "error panel"));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
