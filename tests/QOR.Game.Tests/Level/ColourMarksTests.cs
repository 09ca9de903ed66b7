/*
 * Checks the shape marks that help tell colours apart, wherever they appear: on map cells, HUD
 * keys, in the locked door's message and in the settings panel. The tests share one tower, Marked,
 * and differ in the preferences they set through LevelPlay's setup action. Mark and SpriteName
 * reduce a mark to the last part of its sprite name, or to null when none is showing.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Level;

public class ColourMarksTests
{
    // Doors and keys of the three colours, a monster the hero cannot beat ('M'), one costing over half his hit points
    // ('w') and a weak one ('m').
    private static readonly Tower Marked = new()
    {
        Levels = [Tower.Open((11, 6, '@'), (10, 6, 'Y'), (10, 7, 'B'), (10, 8, 'R'), (8, 2, 'y'), (8, 3, 'b'), (8, 4, 'r'), (5, 2, 'M'), (5, 3, 'w'), (5, 4, 'm'))],
        Cells = new() { ['w'] = (3004, 0) },
        Enemies =
        [
            new() { id = 3001, name = "金牛", hp = 20, attack = 8, defend = 1, gold = 5 },
            new() { id = 3002, name = "青龙", hp = 1000, attack = 100, defend = 100, gold = 50 },
            new() { id = 3004, name = "石魔", hp = 40, attack = 23, defend = 0, gold = 5 },
        ],
    };

    [Fact]
    public void With_the_aid_each_colour_has_its_shape_on_doors_keys_and_the_HUD_and_the_map_marks_the_dangerous_fights()
    {
        using var play = new LevelPlay(Marked, () => Prefs.SetInt(PrefKeys.ColourMarks, 1));
        play.Step(0.1f);

        // Doors, then keys, then monsters, in the order of the cells below. The hero has 100 hit
        // points, attack 10 and defence 5. He cannot hurt a defence of 100 (skull). The 40 hit
        // points at (5, 3) take four blows, and three answers of 18 cost him 54, over half (warn).
        // The last monster costs only two answers of 3, so it has no mark.
        Assert.Equal(
            ["circle", "triangle", "square", "circle", "triangle", "square", "skull", "warn", null],
            new[] { (10, 6), (10, 7), (10, 8), (8, 2), (8, 3), (8, 4), (5, 2), (5, 3), (5, 4) }.Select(c => Mark(play, c.Item1, c.Item2)));
        Assert.Equal(["circle", "triangle", "square"], Enumerable.Range(0, 3).Select(i => SpriteName(play.Host.FindNode($"{LevelPlay.View}/Up/Key/{i}/Icon/Mark"))));

        // Switching the aid off during play must take effect on the map and the HUD without
        // reloading the level.
        Prefs.SetInt(PrefKeys.ColourMarks, 0);
        play.Step(0.1f);
        Assert.Null(Mark(play, 10, 6));
        Assert.False(play.Host.FindNode($"{LevelPlay.View}/Up/Key/0/Icon/Mark")!.ActiveSelf);
    }

    [Fact]
    public void Without_the_aid_or_in_classic_mode_no_cell_has_a_mark()
    {
        using (var play = new LevelPlay(Marked))
        {
            play.Step(0.1f);
            // Stricter than Mark, which also gives null for an inactive node: here the node must
            // not exist at all.
            Assert.Null(play.Host.FindNode(LevelPlay.CellPath(10, 6) + "/Mark"));
        }
        // The aid is on as well, so it is classic mode that keeps the marks away.
        using (var classic = new LevelPlay(Marked, () => { Prefs.SetInt(PrefKeys.ColourMarks, 1); Prefs.SetInt(PrefKeys.ClassicMode, 1); }))
        {
            classic.Step(0.1f);
            Assert.Null(classic.Host.FindNode(LevelPlay.CellPath(10, 6) + "/Mark"));
        }
    }

    [Theory]
    [InlineData(1, "<color=purple>缺少黄钥匙</color>（圆形标记）")]
    [InlineData(0, "<color=purple>缺少黄钥匙</color>")]
    public void A_locked_door_s_answer_names_its_shape_while_the_aid_is_on(int aid, string line)
    {
        using var play = new LevelPlay(Marked, () => Prefs.SetInt(PrefKeys.ColourMarks, aid));
        play.Press("Up");
        play.FinishWalk();
        // Compared at the end because the plain line is also the start of the marked one; with the
        // aid off, nothing may follow the closing tag.
        Assert.EndsWith(line, play.Tips.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_switch_the_aid_and_classic_mode_hides_its_row_at_the_panel_s_first_height()
    {
        using var game = new ScreenGame(null);
        const string settings = ScreenGame.Workstation + "/PanelSettings(Clone)/Bg";
        game.Click(ScreenGame.Start + "/SettingsButton");
        game.Click(settings + "/ColourMarks/Switch");
        Assert.Equal((1, "开"), (Prefs.GetInt(PrefKeys.ColourMarks, 0), game.Label(settings + "/ColourMarks/Switch/Text")));
        game.Click(settings + "/ClassicMode/Switch");
        Assert.False(game.Shows(settings + "/ColourMarks"));
        Assert.Equal(1080, game.Find(settings)!.SizeDelta.Y);
    }

    /// <summary>
    /// Null stands for a missing node, an inactive one, or one without a sprite.
    /// </summary>
    private static string? Mark(LevelPlay play, int row, int column) =>
        play.Host.FindNode(LevelPlay.CellPath(row, column) + "/Mark") is { ActiveSelf: true } mark ? SpriteName(mark) : null;

    private static string? SpriteName(Node? node) => node?.GetComponent<Image>()?.sprite?.name.Split('/')[^1];
}
