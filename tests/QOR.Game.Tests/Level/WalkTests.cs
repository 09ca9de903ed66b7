/*
 * Plays walks of several cells in the default walking mode: a tap picks the target, the mask goes
 * up, and the hero advances one cell at a time until the mask drops. Some refusals come before the
 * walk starts, others end it on the way. Tests usually tap, call FinishWalk to run frames until
 * the mask is down, and then compare cell, strength, messages and log lines. Without FinishWalk
 * they would see only the first step, which is taken with the tap itself.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Level;

public class WalkTests
{
    /// <summary>
    /// Ten frames of 0.02 seconds make the 0.2 seconds of one step.
    /// </summary>
    private const int FramesPerStep = 10;

    [Fact]
    public void The_hero_walks_a_step_every_fifth_of_a_second_behind_the_mask_paying_as_he_goes()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((5, 5, '@'))] });

        play.Tap(5, 8);
        // The whole walk is saved with the tap; the HUD pays for it step by step as the hero walks.
        Assert.Equal((97, 5, 8), (play.SavedHero().strength, play.SavedHero().posX, play.SavedHero().posY));
        var seen = new List<((int, int) at, int strength, bool masked)>();
        for (var frame = 0; frame <= 3 * FramesPerStep; frame++)
        {
            // Samples the first and last frame of each step, at frames 0, 9, 10, 19, 20, 29 and
            // 30, so a step that comes a frame early or late changes the list. The last sample
            // shows the mask down.
            if (frame % FramesPerStep == 0 || frame % FramesPerStep == FramesPerStep - 1) seen.Add((play.At, int.Parse(play.Label("Up/Strength/Text")), play.Masked));
            play.Host.Step(LevelPlay.Frame);
        }

        Assert.Equal(
        [
            ((5, 6), 99, true), ((5, 6), 99, true),
            ((5, 7), 98, true), ((5, 7), 98, true),
            ((5, 8), 97, true), ((5, 8), 97, true),
            ((5, 8), 97, false),
        ], seen);
        // The log names the tapped cell by flat index: (5, 8) is 4 * 11 + 7 = 51.
        Assert.Contains("编辑器：方向键点击：51", play.Host.Log.Lines);
    }

    [Fact]
    public void While_the_mask_is_up_clicks_and_keys_reach_nothing()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((5, 5, '@'))] });
        // Taken as a bare screen point, so the click below lands wherever the pointer is, mask
        // included.
        var elsewhere = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(1, 1))!).center;

        play.Tap(5, 7);
        play.Host.ClickAt(elsewhere);
        play.Host.PressKey(Key.Down);
        play.FinishWalk();

        // Two steps cost 2 strength; a click or key that got through would change the cell or the
        // cost.
        Assert.Equal(((5, 7), 98), (play.At, play.Hero.strength));
    }

    /// <summary>
    /// The hero needs more rounds than he survives, or can do no damage at all. Against 'M' attack
    /// 10 does not pass defence 100. Against 't' (100 hit points, attack 12, defence 5), attack 10
    /// takes 20 rounds and attack 30 takes 4, while 7 damage a round fells a hero with 10 or 8 hit
    /// points in 2.
    /// </summary>
    [Theory]
    [InlineData('M', 100, 10, 5, "<color=red>战力不足!!!</color>")]
    [InlineData('t', 10, 10, 5, "<color=red>血量不足!!!</color>")]
    [InlineData('t', 8, 30, 5, "<color=red>血量不足!!!</color>")]
    public void A_monster_the_hero_cannot_beat_is_refused_with_its_message_and_no_walk(char monster, int hp, int attack, int defend, string message)
    {
        var tower = new Tower { Levels = [Tower.Open((5, 5, '@'), (5, 8, monster))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (hp, attack, defend);
        using var play = new LevelPlay(tower);

        play.Tap(5, 8);

        Assert.Equal(((5, 5), false, message + "\n"), (play.At, play.Masked, play.Tips));
    }

    /// <summary>
    /// The limits on the winning side: 22 hit points last 4 rounds at 7 damage, equal to the 4
    /// rounds needed to take 100 at 25 each. With defence 12 the monster's attack of 12 does
    /// nothing, so 1 hit point is enough.
    /// </summary>
    [Theory]
    [InlineData(22, 30, 5)]
    [InlineData(1, 30, 12)]
    public void A_battle_with_as_many_rounds_each_or_no_damage_taken_goes_ahead(int hp, int attack, int defend)
    {
        var tower = new Tower { Levels = [Tower.Open((5, 5, '@'), (5, 6, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (hp, attack, defend);
        using var play = new LevelPlay(tower);

        play.Tap(5, 6);

        Assert.Equal((5, 6), play.At);
        Assert.True(WindowManager.Instance.Get<Fight>()?.IsVisible());
    }

    [Fact]
    public void Void_and_the_hero_s_own_cell_start_no_walk_and_cost_nothing()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((5, 5, '@'), (5, 7, '_'))] });

        play.Tap(5, 7);
        // Must run before the second tap, because a tap on the hero's own cell is logged, as index
        // 4 * 11 + 4 = 48, while one on void is not.
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.StartsWith("编辑器：方向键点击", StringComparison.Ordinal));
        play.Tap(5, 5);

        Assert.Equal(((5, 5), 100, false, ""), (play.At, play.Hero.strength, play.Masked, play.Tips));
        Assert.Contains("编辑器：方向键点击：48", play.Host.Log.Lines);
    }

    [Fact]
    public void A_walk_to_scenery_stops_beside_it()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((5, 5, '@'), (5, 8, '#'))] });

        play.Tap(5, 8);
        play.FinishWalk();

        Assert.Equal(((5, 7), 98), (play.At, play.Hero.strength));
        // The wall was the target of the walk but must still be blocked for later searches.
        Assert.Equal(1, play.Level.mapArr[5, 8]);
    }

    [Fact]
    public void A_walled_in_floor_cell_is_out_of_reach_and_can_be_walked_through_once_its_door_is_open()
    {
        // Walls above and below and the map's edge leave the door at (4, 9) as the only way to the
        // floor at (4, 10) and (4, 11).
        var tower = new Tower
        {
            Levels =
            [
                [
                    "@..........",
                    "...........",
                    "........###",
                    "........Y..",
                    "........###",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                ],
            ],
        };
        tower.Hero.yellowKey = 1;
        // In classic mode, as the game was first made, a cell out of reach is answered with silence.
        using var play = new LevelPlay(tower, () => ClassicMode.Set(true));

        // The key in hand does not help here: a closed door is not walked through, it has to be
        // the target itself first.
        play.Tap(4, 10);
        Assert.Equal(((1, 1), false, ""), (play.At, play.Masked, play.Tips));
        play.Tap(4, 9);
        play.FinishWalk();
        Assert.Equal((4, 9), play.At);
        play.Tap(4, 11);
        play.FinishWalk();

        Assert.Equal((4, 11), play.At);
    }

    [Fact]
    public void A_merchant_walked_to_stays_in_the_way_of_later_walks()
    {
        // Row 2 is a corridor with the merchant at (2, 3), so (2, 5) can be reached only through
        // him.
        var tower = new Tower
        {
            Levels =
            [
                [
                    "###########",
                    "@.$..######",
                    "###########",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                ],
            ],
        };
        using var play = new LevelPlay(tower);

        play.Tap(2, 3);
        play.FinishWalk();
        // The walk ended by opening the shop; it is closed so that the next tap is meant for the
        // grid.
        WindowManager.Instance.Close<PanelStore>(false);
        play.Tap(2, 5);
        play.FinishWalk();

        // Only the one step to (2, 2) was paid for; the second tap found no path.
        Assert.Equal(((2, 2), 99), (play.At, play.Hero.strength));
        Assert.Equal(1, play.Level.mapArr[2, 3]);
    }

    [Fact]
    public void A_walk_that_runs_out_of_strength_stops_at_the_step_that_finds_none_and_asks_once_for_the_defeat_panel()
    {
        var tower = new Tower { Levels = [Tower.Open((5, 1, '@'))] };
        // The target is four steps away. Two are paid for, ending at (5, 3), and the third finds
        // no strength.
        tower.Hero.strength = 2;
        using var play = new LevelPlay(tower);

        play.Tap(5, 5);
        play.FinishWalk();

        Assert.Equal(((5, 3), 0, false), (play.At, play.Hero.strength, play.Masked));
        Assert.Single(play.Host.Log.Lines, l => l == "编辑器：显示失败面板");
        Assert.True(WindowManager.Instance.Get<PanelLose>()?.IsVisible());
    }

    /// <summary>
    /// 'x' at (5, 8) names a treasure the catalogue lacks, a treasure of effect type 0, or a door the catalogue lacks
    /// (checked before the walk starts). The hero walks up to it at most.
    /// </summary>
    [Theory]
    [InlineData(2999, 7, 98)]
    [InlineData(2017, 7, 98)]
    [InlineData(4999, 5, 100)]
    public void Bad_cell_data_ends_the_walk_with_one_line_naming_the_cell_and_the_level_plays_on(int code, int stopColumn, int strength)
    {
        var tower = new Tower { Levels = [Tower.Open((5, 5, '@'), (5, 8, 'x'))], Cells = { ['x'] = (code, 0) } };
        // The 50 hit points would show up in the hero's total if a treasure of effect type 0 were
        // applied; he must stay at 100.
        tower.Treasures.Add(new() { id = 2017, type = 0, hp = 50 });
        using var play = new LevelPlay(tower);

        play.Tap(5, 8);
        play.FinishWalk();

        // The two treasures are found bad on arrival, after two paid steps to column 7; the door
        // is refused at once, so the hero keeps his place and his 100 strength.
        Assert.Equal(((5, stopColumn), strength, false), (play.At, play.Hero.strength, play.Masked));
        Assert.Equal((100, ""), (play.Hero.hp, play.Tips));
        Assert.Single(play.Host.Log.Lines, l => l.StartsWith($"Bad cell (5, 8), id {code}: ", StringComparison.Ordinal));
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Contains("Exception:", StringComparison.Ordinal));
        // A further walk shows that neither the mask nor the walking state was left stuck.
        play.Tap(3, 5);
        play.FinishWalk();
        Assert.Equal((3, 5), play.At);
    }
}
