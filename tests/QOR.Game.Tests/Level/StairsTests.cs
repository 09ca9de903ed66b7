/*
 * Checks the stairs between levels: where the hero arrives, what the change costs, and which
 * progress values are stored and logged. Most tests share the three-level tower from Tower3, where
 * stairs up lead to the next level's 'u' cell and stairs down to the previous level's 'e' cell.
 * Going up costs 4 strength and going down costs 2, in place of the usual 1 for a step.
 */
using QOR.Engine;

namespace QOR.Game.Tests.Level;

public class StairsTests
{
    /// <summary>
    /// Start of the log line written when the best level is stored; the level number follows it.
    /// </summary>
    private const string SaveRankLine = "编辑器：整数保存：RankQOR:";

    /// <summary>
    /// Builds a new tower for each call, so a hero changed in one test does not reach another. On
    /// level 2 the stairs up stand right beside the arrival cell.
    /// </summary>
    private static Tower Tower3(int strength = 100)
    {
        var tower = new Tower
        {
            Levels =
            [
                Tower.Open((6, 6, '@'), (6, 5, 'e'), (6, 7, '^')),
                Tower.Open((2, 3, 'u'), (9, 9, 'e'), (10, 9, 'v'), (2, 4, '^')),
                Tower.Open((4, 4, 'u'), (5, 5, 'v'), (8, 8, 'e')),
            ],
        };
        tower.Hero.strength = strength;
        return tower;
    }

    [Fact]
    public void Going_up_sets_up_the_next_level_at_its_entry_then_charges_four()
    {
        using var play = new LevelPlay(Tower3());

        play.Press("Right");

        Assert.Equal((2, (2, 3), 96), (play.Level.checkpointNum, play.At, play.Hero.strength));
        Assert.Equal((2, 3, 96), (play.SavedHero().posX, play.SavedHero().posY, play.SavedHero().strength));
        Assert.Equal(("第2关", "测试层2", "96"), (play.Label("Up/CheckpointID"), play.Label("Up/CheckpointName"), play.Label("Up/Strength/Text")));
        // The stored best level rises to 2 together with the current one, and the next-level flag
        // reads 0 once the climb is done.
        Assert.Equal((2, 0, 2), (Prefs.GetInt("CurrentCheckpoint"), Prefs.GetInt("IsNextLevel"), Prefs.GetInt("MaxCheckpoint")));
        Assert.Equal([SaveRankLine + "2"], play.Host.Log.Lines.Where(l => l.StartsWith(SaveRankLine, StringComparison.Ordinal)));
        play.Step(0.3f);
        Assert.True(play.Cell(2, 4).indicatorPro!.ActiveSelf);
    }

    [Fact]
    public void Going_down_arrives_at_the_exit_for_two_and_climbing_again_reports_no_new_best()
    {
        using var play = new LevelPlay(Tower3());
        play.Press("Right");
        play.Step(0.3f);
        play.Tap(10, 9);
        play.FinishWalk();

        Assert.Equal((1, (6, 5)), (play.Level.checkpointNum, play.At));
        // From (2, 3) to (10, 9) is 8 + 6 = 14 steps: 13 on floor at 1 each, and the last one onto
        // the stairs at 2.
        Assert.Equal(96 - 13 - 2, play.Hero.strength);
        Assert.Equal((1, 2), (Prefs.GetInt("CurrentCheckpoint"), Prefs.GetInt("MaxCheckpoint")));
        play.Step(0.3f);
        play.Tap(6, 7);
        play.FinishWalk();

        Assert.Equal(2, play.Level.checkpointNum);
        // The one line comes from the first climb, as reaching level 2 again does not beat the
        // stored 2.
        Assert.Single(play.Host.Log.Lines, l => l.StartsWith(SaveRankLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_top_level_only_says_to_keep_exploring()
    {
        var levels = Enumerable.Range(0, 5).Select(_ => Tower.Open()).ToList();
        levels.Add(Tower.Open((6, 6, '@'), (6, 7, '^')));
        // Sets the current level to 6, so that play opens on the last level, the one holding the
        // '@'.
        using var play = new LevelPlay(new Tower { Levels = levels }, () => Prefs.SetInt("CurrentCheckpoint", 6));
        var saved = File.ReadAllBytes(play.DataPath("UserInfo.json"));

        play.Press("Right");

        Assert.Equal((6, (6, 6), 100, "继续探索!\n"), (play.Level.checkpointNum, play.At, play.Hero.strength, play.Tips));
        // Equal bytes show that the refused climb left the stored hero untouched.
        Assert.Equal(saved, File.ReadAllBytes(play.DataPath("UserInfo.json")));
        Assert.Equal(6, Prefs.GetInt("CurrentCheckpoint"));
    }

    [Fact]
    public void Climbing_with_three_strength_leaves_minus_one_and_the_next_step_is_defeat()
    {
        using var play = new LevelPlay(Tower3(strength: 3));

        play.Press("Right");
        // The climb is not refused for want of strength: 3 - 4 = -1. The check comes with the next
        // step, which leaves the hero at (2, 3).
        Assert.Equal(-1, play.Hero.strength);
        play.Step(0.3f);
        play.Press("Down");

        Assert.Equal((2, 3), play.At);
        Assert.Contains("编辑器：显示失败面板", play.Host.Log.Lines);
    }
}
