/*
 * Rests the pointer on nodes of a running level and reads the label and route marks that the
 * preview then shows. Hover moves the pointer and steps past the settle time; Label and MarksShown
 * turn the preview's nodes into values, with null for no label. The tests compare those answers
 * with the walk a tap really makes, with the tip log, and with what is left after an undo, a level
 * change or a held key. Several keep the pointer still on purpose, so that a new answer can only
 * come from the change in the level.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Manager;
using QOR.Tool;
using QOR.View;

namespace QOR.Game.Tests.Planning;

public class HoverPreviewTests
{
    private const string Preview = LevelPlay.View + "/Center/Preview";

    private static HoverPreview Component(LevelPlay play) => play.Host.FindNode(Preview)!.GetComponent<HoverPreview>()!;

    /// <summary>
    /// Steps one frame beyond the settle time, because the preview answers only once the pointer
    /// has rested that long.
    /// </summary>
    private static void Hover(LevelPlay play, string path)
    {
        play.Host.World.Input.PointerMove(play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(path)!).center);
        play.Step(HoverPreview.SettleSeconds + LevelPlay.Frame);
    }

    private static void Hover(LevelPlay play, int row, int column) => Hover(play, LevelPlay.CellPath(row, column));

    /// <summary>
    /// A label that is missing or hidden, itself or through a parent, gives null, so null reads as
    /// nothing shown.
    /// </summary>
    private static string? Label(LevelPlay play) =>
        play.Host.FindNode(Preview + "/Label") is { ActiveInHierarchy: true } label ? label.GetNode<Text>("Text").text : null;

    /// <summary>
    /// Counts the active children apart from the label, which leaves the marks along the route.
    /// </summary>
    private static int MarksShown(LevelPlay play) => play.Host.FindNode(Preview)!.Children.Count(c => c.name != "Label" && c.ActiveSelf);

    [Fact]
    public void An_undo_under_a_still_pointer_brings_the_answer_up_to_date()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] }, () => Prefs.SetInt("IsHaveAStarShoes", 0));
        play.Press("Right");
        play.Step(0.3f);
        Prefs.SetInt("IsHaveAStarShoes", 1);
        Hover(play, 6, 9);
        Assert.Equal("体力 -2", Label(play));

        play.Host.PressKey(Key.Z);
        // The pointer has not moved. The undo puts the hero back from (6, 7) to (6, 6), so the
        // cell at (6, 9) is three steps away instead of two.
        play.Step(HoverPreview.SettleSeconds + 0.1f);

        Assert.Equal(((6, 6), "体力 -3"), (play.At, Label(play)));
    }

    [Fact]
    public void After_the_stairs_the_box_under_a_still_pointer_answers_for_the_new_level()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 9, '^')), Tower.Open((6, 2, 'u'), (6, 9, '.'))] };
        using var play = new LevelPlay(tower);
        Hover(play, 6, 9);
        var before = Label(play);
        Assert.NotNull(before);

        play.Host.Click(LevelPlay.CellPath(6, 9) + "/Button");
        // The mask is off before the walk starts too, so the level number is tested with it.
        play.Host.RunUntil(() => play.Screen.maskPro is { ActiveSelf: false } && FightContorl.Instance.State.Level == 2, "the next level", 2000, LevelPlay.Frame);
        play.Step(HoverPreview.SettleSeconds + 0.2f);

        Assert.Equal(2, FightContorl.Instance.State.Level);
        // The hero arrives on the stairs at (6, 2), seven columns from the pointer at (6, 9).
        Assert.Equal("体力 -7", Label(play));
        Assert.NotEqual(before, Label(play));
    }

    [Fact]
    public void The_preview_shows_the_route_the_tap_then_walks_and_its_cost_leaving_the_grids_as_they_were()
    {
        var tower = new Tower
        {
            Levels =
            [
                [
                    "...........",
                    "...........",
                    "..@#.......",
                    "...#.......",
                    "...#..t....",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                    "...........",
                ],
            ],
        };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        using var play = new LevelPlay(tower);
        // Copies taken before the hover: comparing the live grids with themselves would hide a
        // preview that writes into them.
        var grids = (Copy(play.Level.mapArr), Copy(play.Level.yiBuMapArr), play.Level.gridItemDict.ToDictionary());

        Hover(play, 5, 7);
        var shown = Component(play).Shown;
        Assert.Equal(grids.Item1, Copy(play.Level.mapArr));
        Assert.Equal(grids.Item2, Copy(play.Level.yiBuMapArr));
        Assert.Equal(grids.Item3, play.Level.gridItemDict);
        // Round the wall: eight steps, the last onto the monster, whose battle costs 21.
        Assert.Equal(("体力 -8\n生命 -21", 7, "", false), (Label(play), MarksShown(play), play.Tips, play.Masked));

        var walked = new List<Point>();
        play.Tap(5, 7);
        for (var i = 0; i < 200 && play.Masked; i++)
        {
            // The position is sampled once a frame and a step lasts several frames, so repeats are
            // left out to get one entry per cell. The loop is capped at 200 frames to end even if
            // the mask stays on.
            if (walked.Count == 0 || walked[^1] != play.Level.userPoint) walked.Add(play.Level.userPoint);
            play.Host.Step(LevelPlay.Frame);
        }

        Assert.Equal(TapOutcome.Walk, shown.Outcome);
        Assert.Equal(shown.Route, walked);
        // Skipping the battle's animation brings its result at once: 100 − 8 strength and 100 − 21
        // hit points.
        WindowManager.Instance.Get<Fight>()!.OnSkipButtonClick();
        Assert.Equal((92, 79), (play.Hero.strength, play.Hero.hp));
    }

    // Hero at (6, 6) with 100 hit points, attack 10, defence 5, no keys.
    [Theory]
    [InlineData('M', "<color=red>战力不足!!!</color>")]
    [InlineData('Y', "<color=purple>缺少黄钥匙</color>")]
    [InlineData('m', "体力 -3\n生命 -6")]
    [InlineData('a', "体力 -3")]
    [InlineData('$', "体力 -2")]
    [InlineData('^', "体力 -6")]
    [InlineData('v', "体力 -4")]
    [InlineData('#', "体力 -2")]
    [InlineData('_', null)]
    public void The_label_at_the_target_tells_the_cost_or_the_tip_log_s_reason(char content, string? label)
    {
        // On the middle level of three, so both stairs lead somewhere.
        var tower = new Tower { Levels = [Tower.Open(), Tower.Open((6, 6, '@'), (6, 9, content)), Tower.Open()] };
        // The cell is three columns from the hero. A merchant or a wall is not stepped on, so the
        // walk to it costs 2. The step onto stairs is free: 2 walked and 4 to climb make 6, while
        // going down adds 2 and makes 4. The weak monster costs 3 steps and two blows of 3.
        using var play = new LevelPlay(tower, () => Prefs.SetInt("CurrentCheckpoint", 2));

        Hover(play, 6, 9);

        // The empty second value checks that hovering, unlike tapping, writes nothing to the tip
        // log.
        Assert.Equal((label, ""), (Label(play), play.Tips));
    }

    [Fact]
    public void A_fight_the_hero_would_lose_is_refused_with_its_own_message()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 't'))] };
        tower.Hero.hp = 10;
        using var play = new LevelPlay(tower);

        Hover(play, 6, 7);

        // The hero can hurt this monster but would die first, so the reason is his hit points and
        // not 战力不足, the one for a monster he cannot beat at all.
        Assert.Equal("<color=red>血量不足!!!</color>", Label(play));
    }

    [Fact]
    public void A_cell_walled_in_is_out_of_reach_and_a_tap_on_it_says_so_in_the_log()
    {
        // Walls on two sides are enough to close the corner (1, 1), as the hero does not walk
        // diagonally.
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (1, 2, '#'), (2, 1, '#'))] });

        Hover(play, 1, 1);
        Assert.Equal((GameTexts.Unreachable, 0), (Label(play), MarksShown(play)));
        play.Tap(1, 1);

        Assert.Equal(((6, 6), GameTexts.Unreachable + "\n"), (play.At, play.Tips));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_cost_is_red_when_it_would_leave_no_strength(int strength, bool red)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'))] };
        tower.Hero.strength = strength;
        using var play = new LevelPlay(tower);

        Hover(play, 6, 9);

        // Three steps take 3 of 3 strength and leave 0, which is red; with 4 one is left and the
        // colour stays plain.
        Assert.Equal(red ? "<color=#FF4D4D>体力 -3</color>" : "体力 -3", Label(play));
    }

    [Fact]
    public void Nothing_shows_over_the_hero_outside_the_grid_or_while_the_level_is_not_ready()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (1, 1, '$'))] });

        Hover(play, 6, 6);
        Assert.Null(Label(play));
        Hover(play, LevelPlay.View + "/Up/Hp");
        Assert.Null(Label(play));
        Hover(play, 6, 8);
        Assert.NotNull(Label(play));
        play.Host.PressKey(Key.Right);
        // The label goes as soon as the key step begins and comes back, with the pointer unmoved,
        // once the hero stands at (6, 7), one step from the cell.
        Assert.Null(Label(play));
        play.Step(0.45f);
        Assert.Equal("体力 -1", Label(play));
        play.Tap(1, 1);
        play.FinishWalk();
        play.Step(0.1f);
        // The merchant's window is now over the level, so the preview must keep silent.
        Assert.True(WindowManager.Instance.Get<PanelStore>()!.IsVisible());
        Assert.Null(Label(play));
    }

    [Fact]
    public void A_held_key_s_steps_do_not_flash_the_preview_between_them()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 1, '@'))] });
        Hover(play, 9, 9);
        Assert.NotNull(Label(play));

        play.Host.World.Input.KeyDown(Key.Right);
        var seen = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            play.Host.Step(LevelPlay.Frame);
            // The first three frames are left out to give the label shown before the key time to
            // go; after them a single frame with a label counts as a flash.
            if (frame > 2 && Label(play) != null) seen++;
        }

        Assert.Equal((0, (6, 6)), (seen, play.At));
    }

    [Fact]
    public void The_controller_is_asked_once_per_cell_entered_and_again_when_the_level_is_ready_after_a_walk()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        var preview = Component(play);
        var cell = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(6, 9))!);

        Hover(play, 6, 9);
        // A quarter of the width from the centre is still inside the cell, so the move must not
        // raise a second question.
        play.Host.World.Input.PointerMove(cell.center + new System.Numerics.Vector2(cell.width / 4, 0));
        play.Step(1f);
        Assert.Equal(1, preview.Questions);
        Hover(play, 6, 10);
        Assert.Equal(2, preview.Questions);
        play.Host.PressKey(Key.Right);
        play.Step(0.5f);

        // The third question comes from the step to (6, 7) alone, which leaves three columns to
        // the pointer at (6, 10).
        Assert.Equal((3, "体力 -3"), (preview.Questions, Label(play)));
    }

    /// <summary>
    /// Flattens the grid into a new array, which keeps its values when the grid changes and
    /// compares element by element.
    /// </summary>
    private static int[] Copy(int[,] grid) => [.. grid.Cast<int>()];
}
