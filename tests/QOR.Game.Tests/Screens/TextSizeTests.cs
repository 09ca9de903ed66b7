/*
 * Checks that enlarged texts still fit. One test sets 150 percent in the settings panel and goes
 * from screen to screen, collecting layout faults and labels that outgrow their room; the other
 * checks that classic mode ignores the setting. Faults are gathered and asserted once at the end,
 * so a single run reports the trouble on every screen visited.
 */
using QOR.Data;
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class TextSizeTests
{
    private const string Settings = ScreenGame.Workstation + "/PanelSettings(Clone)/Bg";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void At_150_percent_the_texts_grow_and_every_screen_still_shows_every_line_inside_its_place(int width, int height)
    {
        using var game = new ScreenGame(null);
        game.Host.Resize(width, height);
        game.Click(ScreenGame.Start + "/SettingsButton");
        // Two presses lead from the default of 100 to 150.
        game.Click(Settings + "/TextSize/Switch");
        game.Click(Settings + "/TextSize/Switch");
        Assert.Equal((150, "150%"), (Prefs.GetInt(PrefKeys.TextSize, 100), game.Label(Settings + "/TextSize/Switch/Text")));
        var faults = new List<string>();
        void Look(string screen)
        {
            // A few frames pass first, so that a window just opened or closed has settled before
            // it is measured.
            game.Host.StepFrames(3, ScreenGame.Frame);
            faults.AddRange(LayoutCheck.Faults(game.Host, screen));
            faults.AddRange(Outgrown(game.Host, screen));
        }

        Look("settings");
        game.Host.PressKey(Key.Escape);
        Look("start screen");
        game.EnterTower("AgainButton");
        Look("level screen");
        Assert.True(Grown(game, ScreenGame.Level + "/Up/Hp/Name"), "the HUD's labels are larger");
        game.Click(ScreenGame.Level + "/IllustrationsButton");
        Look("monster manual");
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.F1);
        Look("key help");
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.F5);
        Look("save slots");
        game.Host.PressKey(Key.Escape);
        Notice.Show("存档已读取");
        Look("notice");
        WindowManager.Instance.Open<PanelLose>(false);
        Look("defeat");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Classic_mode_draws_the_texts_at_their_first_size()
    {
        using var game = new ScreenGame(null);
        Prefs.SetInt(PrefKeys.TextSize, 150);
        game.Step(0.1f);
        Assert.True(Grown(game, ScreenGame.Start + "/Menu/StartButton/Text"));
        Prefs.SetInt(PrefKeys.ClassicMode, 1);
        game.Step(0.1f);
        Assert.False(Grown(game, ScreenGame.Start + "/Menu/StartButton/Text"));
    }

    /// <summary>
    /// At 150 percent a font of 20 is drawn at 30, well past the limit of 24, so the factor 1.2
    /// leaves slack for rounding. A node without a text counts as not grown.
    /// </summary>
    private static bool Grown(ScreenGame game, string path) =>
        game.Find(path)!.GetComponent<Text>() is { } text && text.drawnFontSize > text.fontSize * 1.2f;

    // Labels whose lines take more height at the larger size than their rect gives, or than they took at the first size.
    private static IEnumerable<string> Outgrown(HeadlessHost host, string screen)
    {
        // Labels under a content size fitter are left out, since their parent takes its size from
        // them. The list is fixed here because the heights below are matched to it by index.
        var texts = host.World.Scenes.Persistent.Roots.Concat(host.World.Scenes.ActiveScene.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Text>()).Where(t => t.text.Length > 0 && t.Node.Parent?.GetComponent<ContentSizeFitter>() == null).ToList();
        var ui = host.World.Ui;
        var scale = ui.TextScale;
        ui.TextScale = 1;
        // The list must be built while the scale is 1: a lazy query would be measured after the
        // scale is put back and compare the large size with itself.
        var before = texts.Select(t => t.preferredHeight).ToList();
        ui.TextScale = scale;
        for (var i = 0; i < texts.Count; i++)
        {
            // A label that already overflowed its rect at the first size is held to that height.
            // With a rect of 30 and 36 before, the room is 36.5; with a rect of 60 it is 60.5.
            var room = MathF.Max(RectLayout.LocalRect(texts[i].Node).height, before[i]) + 0.5f;
            if (texts[i].preferredHeight > room) yield return $"{screen}: {texts[i].Node.name} \"{texts[i].text}\" grows to {texts[i].preferredHeight:0} past {room:0}";
        }
    }
}
