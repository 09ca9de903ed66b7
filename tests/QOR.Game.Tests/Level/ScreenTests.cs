/*
 * Plays small drawn towers through LevelPlay to check what the level screen keeps and what it
 * gives up: progress across a restart, the keyboard's direction presses, leaving for the start
 * screen, and the monster list handed to the manual. Cells are (row, column) counted from 1, and
 * strength starts at 100. After a key press the tests let time pass before they read the hero, the
 * windows or the log.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Level;

public class ScreenTests
{
    [Fact]
    public void A_restart_puts_the_hero_on_the_cell_of_his_last_floor_step_having_paid_for_every_step()
    {
        // Both plays use this folder, so the second one starts from what the first one stored. The
        // finally block removes it even when an assert fails.
        var folder = Directory.CreateTempSubdirectory("qor-restart-").FullName;
        try
        {
            var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'd'))] };
            using (var first = new LevelPlay(tower, folder: folder))
            {
                first.Press("Right");
                first.Step(0.3f);
                first.Tap(6, 10);
                first.FinishWalk();
                Assert.Equal((6, 10), first.At);
            }
            using var again = new LevelPlay(tower, folder: folder);

            Assert.Equal((6, 10), again.At);
            // One step onto (6, 7) and three more to (6, 10) cost 100 - 4 = 96, and the pick-up
            // raised defence from 5 to 8.
            Assert.Equal((96, 8), (again.Hero.strength, again.Hero.defend));
            // Type 1 is floor, so a pick-up taken before the restart does not come back.
            Assert.Equal(1, again.Level.gridItemDict[new(6, 7)].type);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Key.Up, Key.W, -1, 0)]
    [InlineData(Key.Down, Key.S, 1, 0)]
    [InlineData(Key.Left, Key.A, 0, -1)]
    [InlineData(Key.Right, Key.D, 0, 1)]
    public void Arrows_and_WASD_press_the_direction_buttons(Key arrow, Key letter, int dx, int dy)
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });

        play.Host.PressKey(arrow);
        play.Step(0.3f);
        play.Host.PressKey(letter);
        play.Step(0.3f);

        Assert.Equal(((6 + 2 * dx, 6 + 2 * dy), 98), (play.At, play.Hero.strength));
        // Down and right both log 1, up and left both log -1, so only the cell reached tells the
        // two axes apart.
        Assert.Equal(2, play.Host.Log.Lines.Count(l => l == "编辑器：方向键点击：" + (dx + dy)));
    }

    [Fact]
    public void Esc_presses_return_which_closes_the_level_screen_for_the_start_screen()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });
        // Fetched while the screen is still open, so that its destruction can be checked
        // afterwards.
        var view = play.Screen.GetRoot()!;

        play.Host.PressKey(Key.Escape);
        play.Host.Step(LevelPlay.Frame);

        Assert.True(view.IsDestroyed);
        Assert.False(play.Screen.IsVisible());
        Assert.True(WindowManager.Instance.Get<PanelStart>()?.IsVisible());
    }

    /// <summary>A strength pick-up plays its effect for 0.4 s; the level is left 0.2 s in, by the return button or Esc.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_level_screen_ends_the_routines_of_its_level(bool byKey)
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 's'))] });
        play.Tap(6, 7);
        play.FinishWalk();
        // Without a routine running at this point, the zero at the end would prove nothing.
        Assert.NotEqual(0, play.Host.World.Routines.Count);

        if (byKey) play.Host.PressKey(Key.Escape);
        else play.Click("ReturnButton");
        play.Host.Step(LevelPlay.Frame);

        Assert.True(WindowManager.Instance.Get<PanelStart>()?.IsVisible());
        Assert.Equal(0, play.Host.World.Routines.Count);
    }

    [Fact]
    public void The_manual_button_hands_over_the_monsters_still_on_the_level()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'm'), (1, 1, 't'), (2, 2, 'm'))] });
        play.Press("Right");
        play.Host.PressKey(Key.Space);
        play.FinishWalk();

        play.Click("IllustrationsButton");

        // The beaten monster at (6, 7) shares id 3001 with the one at (2, 2), so that id must
        // still be listed, next to 3003 from (1, 1).
        Assert.Equal([3001, 3003], WindowManager.Instance.Get<PanelEnemyIllustrations>()!.enemyIDs.Order());
        Assert.Contains("编辑器：图鉴", play.Host.Log.Lines);
    }
}
