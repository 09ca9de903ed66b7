/*
 * Plays small hand-built levels through LevelPlay and compares what presses, taps, a purchase, a
 * battle and undo leave behind: the arrows round the hero, the tip log, the hero's cell and
 * attributes. Each test lays out a Tower, hands it to Play with the walk settings, drives the
 * input and then reads play.At, play.Tips or Arrows. Coordinates are (row, column), so Right from
 * (6, 6) aims at (6, 7). Tips holds the lines so far, each ended by a newline, so the order and
 * number of answers are checked along with their words.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Tool;
using QOR.View;

namespace QOR.Game.Tests.Planning;

/// <summary>Every press and tap answers: arrows only where a step changes something, refusals that name their cause, a log that reads true after undo.</summary>
public class StepAnswerTests
{
    /// <summary>
    /// The settings go in as a callback, so LevelPlay decides when they are written.
    /// </summary>
    private static LevelPlay Play(Tower tower, bool classic, int shoes = 1) => new(tower, () =>
    {
        Prefs.SetInt("IsHaveAStarShoes", shoes);
        ClassicMode.Set(classic);
    });

    /// <summary>
    /// Looks only at the four neighbours of (6, 6), in the order right, left, up, down. Expected
    /// arrays must keep that order, and the hero must stand on (6, 6).
    /// </summary>
    private static Point[] Arrows(LevelPlay play) =>
        [.. new[] { (6, 7), (6, 5), (5, 6), (7, 6) }.Select(c => new Point(c.Item1, c.Item2)).Where(p => play.Cell(p.x, p.y).indicatorPro!.ActiveSelf)];

    // Around (6, 6): lava right, a locked door left, a monster too strong above, floor below.
    private static Tower Hemmed() => new()
    {
        Levels = [Tower.Open((6, 6, '@'), (6, 7, 'L'), (6, 5, 'Y'), (5, 6, 'M'))],
        Cells = { ['L'] = (73, 0) },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrows_stand_only_where_a_step_changes_something_and_on_every_offered_cell_in_classic_mode(bool classic)
    {
        using var play = Play(Hemmed(), classic);

        // Lava, a door without its key and a monster too strong all drop out, which leaves the
        // floor at (7, 6).
        Point[] expected = classic ? [new(6, 7), new(6, 5), new(5, 6), new(7, 6)] : [new(7, 6)];
        Assert.Equal(expected, Arrows(play));
    }

    [Theory]
    [InlineData(1, "Right", "走不过去")]
    [InlineData(0, "Right", "走不过去")]
    [InlineData(1, "Left", "<color=purple>缺少黄钥匙</color>")]
    [InlineData(0, "Left", "<color=purple>缺少黄钥匙</color>")]
    [InlineData(0, "Up", "<color=red>战力不足!!!</color>")]
    public void A_refused_press_says_why_in_either_walk_mode_and_the_hero_stays(int shoes, string direction, string line)
    {
        using var play = Play(Hemmed(), classic: false, shoes);

        play.Press(direction);
        play.Step(0.3f);

        // Strength still at 100 shows that a refused press costs nothing.
        Assert.Equal(((6, 6), line + "\n", 100, false), (play.At, play.Tips, play.Hero.strength, play.Masked));
    }

    [Theory]
    [InlineData(false, "走不过去\n")]
    [InlineData(true, "")]
    public void The_level_s_edge_answers_a_press_only_out_of_classic_mode(bool classic, string tips)
    {
        // The hero stands in column 1, so Left points outside the grid and there is no cell to ask
        // for a reason.
        using var play = Play(new Tower { Levels = [Tower.Open((6, 1, '@'))] }, classic);

        play.Press("Left");

        Assert.Equal(((6, 1), tips), (play.At, play.Tips));
    }

    [Theory]
    [InlineData('B', "被蓝门挡住")]
    [InlineData('m', "被<color=purple>[金牛]</color>挡住")]
    [InlineData('#', "无法到达")]
    public void A_cell_out_of_reach_names_the_first_door_or_monster_on_the_way(char wall, string line)
    {
        // The hero's corner is closed by walls and, at (1, 3), by the door, the monster or a wall.
        using var play = Play(new Tower { Levels = [Tower.Open((1, 1, '@'), (2, 1, '#'), (2, 2, '#'), (1, 3, wall))] }, classic: false);

        // The walls leave the hero only (1, 1) and (1, 2), so a way to (11, 11) must pass (1, 3).
        // When that is a wall too, there is nothing to name and the general line is given.
        play.Tap(11, 11);

        Assert.Equal(((1, 1), line + "\n"), (play.At, play.Tips));
    }

    [Theory]
    [InlineData(false, "<color=purple>缺少黄钥匙</color>\n被黄门挡住\n")]
    [InlineData(true, "<color=purple>钥匙不足</color>\n")]
    public void A_locked_door_and_what_it_closes_keep_the_original_words_in_classic_mode(bool classic, string tips)
    {
        using var play = Play(new Tower { Levels = [Tower.Open((1, 1, '@'), (2, 1, '#'), (1, 2, 'Y'), (2, 2, '#'))] }, classic);

        // The first tap is on the door itself, the second on a cell behind it. In classic mode
        // only the first leaves a line.
        play.Tap(1, 2);
        play.Tap(11, 11);

        Assert.Equal(((1, 1), tips), (play.At, play.Tips));
    }

    [Fact]
    public void A_purchase_that_makes_a_monster_beatable_draws_its_arrow()
    {
        // The merchant's ruby (+3 attack) lets the hero's blow hurt the monster at (6, 5).
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, '$'), (6, 5, 'k'))], Cells = { ['k'] = (3004, 0) } };
        tower.Hero.money = 25;
        tower.Enemies.Add(new() { id = 3004, name = "铁甲", hp = 10, attack = 1, defend = 10, gold = 1 });
        using var play = Play(tower, classic: false);
        // Checked before the purchase too, so the arrow found later must come from it. Attack 10
        // against defence 10 does nothing; 13 takes 3 a blow, enough for 10 life in four blows.
        Assert.DoesNotContain(new Point(6, 5), Arrows(play));

        play.Press("Right");
        play.Host.StepFrames(2, LevelPlay.Frame);
        play.Host.Click(Screens.ScreenGame.Workstation + "/PanelStore(Clone)/Bg/Goods/2/RubyButton");

        Assert.Equal(13, play.Hero.attack);
        Assert.Contains(new Point(6, 5), Arrows(play));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_that_costs_nothing_says_no_loss(bool hurt)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'm'))] };
        // At attack 10 the battle takes three blows and the monster answers twice for 3, hence −6.
        // At 30 the first blow ends it, and the line leaves out the life part instead of showing a
        // zero.
        tower.Hero.attack = hurt ? 10 : 30;
        using var play = Play(tower, classic: false);

        play.Press("Right");
        WindowManager.Instance.Get<Fight>()!.OnSkipButtonClick();
        play.Step(1f);

        var result = hurt ? "战胜<color=purple>[金牛]</color>：生命 <color=red>−6</color>，金币 <color=yellow>+5</color>" : "战胜<color=purple>[金牛]</color>：金币 <color=yellow>+5</color>";
        Assert.Equal("对战<color=purple>[金牛]</color>\n" + result + "\n", play.Tips);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Undone_actions_keep_their_lines_and_the_log_says_what_each_undo_took_back(bool classic)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'a'), (6, 8, 'a'))] };
        using var play = Play(tower, classic);
        play.Press("Right");
        play.Step(0.5f);
        play.Press("Down");
        play.Step(0.5f);
        play.Press("Up");
        play.Step(0.5f);
        // Right took the ruby, and Down and Up were plain steps, so undo meets the two steps first
        // and the ruby last.
        var walked = play.Tips;

        for (var i = 0; i < 3; i++)
        {
            play.Host.PressKey(Key.Z);
            play.Step(0.1f);
        }

        var pickUp = "获得 <color=red>[红宝石]</color> 攻击 <color=red>+3</color>";
        // Undo appends to the log and removes nothing, so the walked lines stay in front. In
        // classic mode the three key presses add no line.
        var expected = classic ? walked : walked + "撤销一步\n撤销一步\n撤销：" + pickUp + "\n";
        Assert.Equal(((6, 6), expected), (play.At, play.Tips));
    }
}
