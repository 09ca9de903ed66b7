/*
 * Plays whole sessions across several screens, where faults build up over repeated visits rather
 * than in one window. One test goes round battle, manual, shop and start screen twice, one checks
 * with weak references that closed views can be collected, and one boots a second game on the
 * first game's folder to prove that a run is resumed from its files. Press is the shared step: it
 * clicks and then runs two frames, so that the change of windows has happened before the next line
 * looks.
 */
using System.Runtime.CompilerServices;
using QOR.Engine;
using QOR.Manager;
using QOR.Tool;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class FlowTests
{
    /// <summary>
    /// The method hides the type's simple name inside this class, which is why Open is called
    /// through Level.Tower.
    /// </summary>
    private static Tower Tower() => new()
    {
        Levels = [Level.Tower.Open((11, 6, '@'), (11, 7, '$'), (10, 6, 'm'), (9, 6, 'd'))],
    };

    [Fact]
    public void Start_walk_battle_manual_shop_return_twice_in_one_process()
    {
        using var game = new ScreenGame(Tower());
        for (var round = 0; round < 2; round++)
        {
            // The first round begins a new run and the second continues it, so both rounds work on
            // one save.
            game.EnterTower(round == 0 ? "AgainButton" : "StartButton");
            game.Tap(10, 6);
            game.Host.PressKey(Key.Space);
            game.Host.StepFrames(2, ScreenGame.Frame);
            Press(game, ScreenGame.Level + "/IllustrationsButton");
            Press(game, ScreenGame.Workstation + "/PanelEnemyIllustrations(Clone)/Illustrations/CloseButton");
            game.Tap(11, 7);
            Press(game, ScreenGame.Workstation + "/PanelStore(Clone)/Bg/BackButton");
            game.Tap(11, 5);
            Assert.Equal(new Point(11, 5), FightContorl.Instance.userPoint);
            Press(game, ScreenGame.Level + "/ReturnButton");
            Assert.True(game.Shows(ScreenGame.Start));
            Assert.Null(game.Find(ScreenGame.Level));
        }
        Assert.Equal(5, game.SavedHero().money);
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Windows_closed_for_good_keep_no_view_and_the_start_screens_of_earlier_runs_stay_listed()
    {
        using var game = new ScreenGame(Tower());
        var views = new List<WeakReference>();
        for (var round = 0; round < 3; round++)
        {
            // Only weak references are kept; a plain Node variable here would hold the view and
            // make the final check fail.
            views.Add(Weakly(game, ScreenGame.Start));
            game.EnterTower("StartButton");
            views.Add(Weakly(game, ScreenGame.Level));
            Press(game, ScreenGame.Level + "/ReturnButton");
        }
        game.Host.StepFrames(2, ScreenGame.Frame);

        // The second collection frees objects that were waiting for their finalizers during the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // One start screen from the boot plus one for each of the three returns makes 4. The
        // window objects stay listed while their views go; the view of the fourth is on show and
        // so is not among the tracked ones.
        Assert.Equal(4, WindowManager.Instance.listBaseWindown.Count(w => w is PanelStart));
        Assert.All(views, view => Assert.False(view.IsAlive, "a destroyed view is still reachable"));
    }

    // Found in a frame of its own, so that no temporary of the test keeps the node alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(ScreenGame game, string path) => new(game.Find(path)!);

    private static void Press(ScreenGame game, string path)
    {
        game.Click(path);
        game.Host.StepFrames(2, ScreenGame.Frame);
    }

    [Fact]
    public void Continue_after_a_restart_resumes_exactly_the_saved_run()
    {
        var folder = Directory.CreateTempSubdirectory("qor-flow-").FullName;
        try
        {
            string hero, levels;
            // The block disposes the first game before the second boots on the same folder, as a
            // restart would.
            using (var first = new ScreenGame(Tower(), folder))
            {
                first.EnterTower("AgainButton");
                first.Tap(9, 6);
                first.Host.StepSeconds(3f, ScreenGame.Frame);
                Assert.Equal((9, 6), (first.Hero.posX, first.Hero.posY));
                hero = File.ReadAllText(first.DataPath("UserInfo.json"));
                levels = File.ReadAllText(first.DataPath("CheckpointInfo.json"));
            }

            using var second = new ScreenGame(Tower(), folder);
            second.EnterTower("StartButton");

            // Equal text shows that continuing does not itself alter the saved hero or levels.
            Assert.Equal(hero, File.ReadAllText(second.DataPath("UserInfo.json")));
            Assert.Equal(levels, File.ReadAllText(second.DataPath("CheckpointInfo.json")));
            Assert.Equal((9, 6), (second.Hero.posX, second.Hero.posY));
            Assert.Equal(second.Hero.defend.ToString(), second.Label(ScreenGame.Level + "/Up/Defend/Text"));
            // Index 93 is (9 - 1) * 11 + 6 - 1, the cell where 'd' stood and where the hero was
            // saved.
            Assert.Equal(1, second.Find(ScreenGame.Level + "/Center/Middle/93")!.GetComponent<GridPro>()!.gridItem.type);
        }
        finally
        {
            // The second game is disposed on leaving the try block, so this runs after both games
            // have ended.
            Directory.Delete(folder, recursive: true);
        }
    }
}
