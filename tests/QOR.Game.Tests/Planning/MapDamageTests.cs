/*
 * Reads the damage number drawn on monster cells of a running level: its text, its colour and the
 * size of its glyphs on screen. Number finds the text node whether it is visible or not, and Shown
 * gives its text only when it is. The tests then change the hero, the monster or the setting
 * through play and check that the number follows.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Planning;

public class MapDamageTests
{
    private static Text Number(LevelPlay play, int row, int column) =>
        play.Host.FindNode(LevelPlay.CellPath(row, column) + "/Damage")!.GetComponent<Text>()!;

    /// <summary>
    /// Null covers a number hidden by itself or by a parent, so an empty cell and the switched-off
    /// display read alike.
    /// </summary>
    private static string? Shown(LevelPlay play, int row, int column) =>
        Number(play, row, column) is { Node.ActiveInHierarchy: true } label ? label.text : null;

    // Hero 100 hit points, attack 10, defence 0 against a monster of 20 hit points and no defence: two blows, so the
    // battle costs one monster blow, which is the monster's attack.
    [Theory]
    [InlineData(20, 0, 8, 8, "0", "harmless")]
    [InlineData(10, 0, 50, 0, "0", "harmless")]
    [InlineData(20, 0, 33, 0, "33", "light")]
    [InlineData(20, 0, 34, 0, "34", "serious")]
    [InlineData(20, 0, 66, 0, "66", "serious")]
    [InlineData(20, 0, 67, 0, "67", "grave")]
    [InlineData(20, 0, 99, 0, "99", "grave")]
    [InlineData(20, 0, 100, 0, "100", "refused")]
    [InlineData(20, 10, 50, 0, "???", "refused")]
    [InlineData(20, 10, 0, 8, "0", "refused")]
    public void A_monster_cell_shows_the_forecast_coloured_by_danger(int hp, int defend, int attack, int heroDefend, string text, string danger)
    {
        var tower = new Tower
        {
            Levels = [Tower.Open((6, 6, '@'), (6, 9, 'm'))],
            Enemies = [new() { id = 3001, name = "金牛", hp = hp, attack = attack, defend = defend, gold = 1 }],
        };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 10, heroDefend);
        using var play = new LevelPlay(tower);

        var label = Number(play, 6, 9);

        // With 100 hit points the colour changes between 33 and 34 and between 66 and 67, about a
        // third and two thirds of them; a loss of all 100 is refused. A monster with defence 10
        // cannot be hurt by attack 10, so it is refused even when its own blow does nothing and
        // the text is 0.
        Assert.Equal((text, Danger(danger)), (Shown(play, 6, 9), label.color));
        Assert.Null(Shown(play, 6, 8));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_digits_are_drawn_as_tall_as_the_smallest_letters_and_stay_inside_their_cell(int width, int height)
    {
        var tower = new Tower
        {
            Levels = [Tower.Open((6, 6, '@'), (6, 9, 'm'))],
            Enemies = [new() { id = 3001, name = "金牛", hp = 20, attack = 48, defend = 0, gold = 1 }],
        };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 10, 0);
        using var play = new LevelPlay(tower);
        play.Host.Resize(width, height);
        // The layout must follow the new window size before any rectangle is measured.
        play.Step(0.1f);
        var ui = play.Host.World.Ui;
        var cell = ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(6, 9))!);
        var number = ui.ScreenRectOf(Number(play, 6, 9).Node);

        var list = new DrawList();
        ui.BuildDrawList(list);
        // Picks the glyphs of this one number out of everything drawn: quads with a font texture
        // whose centre, the origin plus half of both axes, lies inside the number's rectangle.
        var digits = list.AsSpan().ToArray()
            .Where(c => c.Kind == DrawCommandKind.Quad && c.Texture?.Path?.StartsWith("Font/", StringComparison.Ordinal) == true)
            .Where(c => number.Contains(c.Origin + (c.AxisX + c.AxisY) / 2))
            .ToList();

        Assert.Equal("48", Shown(play, 6, 9));
        Assert.NotEmpty(digits);
        // The absolute value is the height whichever way the quad's vertical axis points.
        var tallest = digits.Max(c => Math.Abs(c.AxisY.Y));
        Assert.True(tallest >= 14, $"digits drawn {tallest:0.0} px high");
        // One pixel of tolerance on either side allows for rounding at the cell's edges.
        Assert.All(digits, c => Assert.True(c.Origin.X >= cell.x - 1 && c.Origin.X + c.AxisX.X <= cell.xMax + 1, "a digit leaves its cell"));
    }

    [Fact]
    public void The_numbers_follow_a_pick_up_and_a_battle_and_leave_with_the_monster()
    {
        // Hero blow 25 against 100 hit points: four blows; the fair monster's blow 7 costs 21, after defence +3 it costs 12.
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'd'), (6, 8, 't'), (8, 8, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (40, 30, 5);
        using var play = new LevelPlay(tower);
        Assert.Equal(("21", DamageDanger.Serious), (Shown(play, 6, 8), Number(play, 6, 8).color));

        play.Press("Right");
        play.Step(0.3f);
        // The pick-up raises defence from 5 to 8, so the monster's blow falls from 7 to 4 and
        // three of them cost 12 of 40.
        Assert.Equal(("12", DamageDanger.Light), (Shown(play, 8, 8), Number(play, 8, 8).color));

        play.Press("Right");
        WindowManager.Instance.Get<Fight>()!.OnSkipButtonClick();
        play.Step(0.3f);

        Assert.Equal(28, play.Hero.hp);
        Assert.Null(Shown(play, 6, 8));
        // The same 12 now weighs more: the battle left 28 of 40 hit points, and 12 of 28 is over a
        // third, so the colour changes while the text does not.
        Assert.Equal(("12", DamageDanger.Serious), (Shown(play, 8, 8), Number(play, 8, 8).color));
    }

    [Fact]
    public void A_monster_that_comes_to_light_gets_its_number_once_the_hero_has_stepped_off_it()
    {
        // The cell holds two ids, the second being the monster's. The step onto it brings the
        // monster out under the hero, where no number is drawn until Left takes him off.
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'x'))], Cells = { ['x'] = (2005, 3001) } };
        using var play = new LevelPlay(tower);

        play.Host.PressKey(Key.Right);
        play.Step(0.3f);
        Assert.Null(Shown(play, 6, 7));
        play.Host.PressKey(Key.Left);
        play.Step(0.3f);

        Assert.Equal("3", Shown(play, 6, 7));
    }

    [Fact]
    public void V_hides_and_shows_the_numbers_and_the_choice_is_kept()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 9, 'm'))] });

        play.Host.PressKey(Key.V);
        play.Host.Step(LevelPlay.Frame);
        Assert.Equal((null, 0, GameTexts.MapDamageHidden), (Shown(play, 6, 9), Prefs.GetInt(GridPro.SHOWDAMAGEKEY, 1), Notice.CurrentText));

        play.Click("ReturnButton");
        play.Host.StepFrames(2, LevelPlay.Frame);
        // Closes the entry scene's windows and opens the level again, so the number stays hidden
        // only if the stored choice is read back.
        WindowManager.Instance.CloseWindowBySceneType(ScenesType.Enter, true);
        WindowManager.Instance.Open<PanelFight>(false);
        play.Step(0.1f);
        Assert.Null(Shown(play, 6, 9));

        play.Host.PressKey(Key.V);
        play.Host.Step(LevelPlay.Frame);
        Assert.Equal(("6", 1, GameTexts.MapDamageShown), (Shown(play, 6, 9), Prefs.GetInt(GridPro.SHOWDAMAGEKEY, 1), Notice.CurrentText));
    }

    /// <summary>
    /// The theory names its colours by string because attribute arguments must be compile-time
    /// constants, which Color values are not. A name not listed here stands for the refused colour.
    /// </summary>
    private static Color Danger(string name) => name switch
    {
        "harmless" => DamageDanger.Harmless,
        "light" => DamageDanger.Light,
        "serious" => DamageDanger.Serious,
        "grave" => DamageDanger.Grave,
        _ => DamageDanger.Refused,
    };
}
