/*
 * Checks what opening the level screen leaves behind: the hero's cell, the search grids, the
 * monster counts, the HUD, the cell layout and the printed map. Each test draws a Tower, hands it
 * to LevelPlay and reads the result through it. Preferences that steer the opening are set in the
 * beforeOpen callback, which runs after the boot and before the screen opens; set any later, they
 * would miss the setup under test.
 */
using System.Numerics;
using QOR.Engine;
using QOR.Tool;

namespace QOR.Game.Tests.Level;

public class LevelSetupTests
{
    /// <summary>
    /// Level 2 puts the entry and the exit in opposite corners, so taking one for the other cannot
    /// go unnoticed.
    /// </summary>
    private static Tower TwoLevels(string[] first) => new()
    {
        Levels = [first, Tower.Open((1, 1, 'u'), (11, 11, 'e'), (6, 6, 'm'), (6, 7, 'm'), (2, 2, 't'))],
    };

    /// <summary>
    /// 1 leads to the entry 'u' at (1, 1) and -1 to the exit 'e' at (11, 11); 5 pins that a value
    /// other than these two ends at the exit as well. The preference must read 0 afterwards, so
    /// that one arrival is not replayed by the next opening.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 11, 11)]
    [InlineData(5, 11, 11)]
    public void Arriving_by_the_stairs_places_the_hero_at_the_entry_or_the_exit_and_saves_it(int isNextLevel, int row, int column)
    {
        using var play = new LevelPlay(TwoLevels(Tower.Open((5, 5, '@'))), () =>
        {
            Prefs.SetInt("CurrentCheckpoint", 2);
            Prefs.SetInt("IsNextLevel", isNextLevel);
        });

        Assert.Equal((row, column), play.At);
        Assert.Equal((row, column), (play.SavedHero().posX, play.SavedHero().posY));
        Assert.Equal(0, Prefs.GetInt("IsNextLevel"));
    }

    [Fact]
    public void Without_the_stairs_the_hero_stands_at_his_stored_cell_and_nothing_is_written()
    {
        // With the save deleted between boot and opening, a file found later can only come from
        // the opening. The folder is taken from World.Current because play is still unassigned
        // while its constructor runs this callback.
        using var play = new LevelPlay(TwoLevels(Tower.Open((5, 5, '@'))), () => File.Delete(Path.Combine(World.Current.Folders.WritableFolder, "UserInfo.json")));

        Assert.Equal((5, 5), play.At);
        Assert.False(File.Exists(play.DataPath("UserInfo.json")));
    }

    [Fact]
    public void The_grids_open_only_floor_for_the_search_and_offer_void_only_when_it_hides_something()
    {
        // The hero's two neighbours are both void: (1, 2) hides nothing and (2, 1) hides 2001, so
        // only (2, 1) may be offered.
        var tower = new Tower
        {
            Levels = [Tower.Open((1, 1, '@'), (1, 2, '_'), (2, 1, 'o'), (3, 3, '#'), (4, 4, 'y'), (5, 5, '$'))],
            Cells = { ['o'] = (-1, 2001) },
        };
        using var play = new LevelPlay(tower, () => ClassicMode.Set(true));
        var level = play.Level;

        Assert.Equal([new Point(2, 1)], level.canMovePointList);
        for (var r = 0; r < 13; r++)
            for (var c = 0; c < 13; c++)
            {
                // The array has a blocked border round the 11 by 11 level, which is why cells
                // count from 1. The range checks come first so that the dictionary is asked only
                // for cells inside the level.
                var floor = r is >= 1 and <= 11 && c is >= 1 and <= 11 && level.gridItemDict[new Point(r, c)].type == 1;
                Assert.True(level.mapArr[r, c] == (floor ? 0 : 1), $"mapArr[{r}, {c}]");
            }
        // This grid judges cells differently from mapArr: the empty void is 1, but the wall at (3,
        // 3), blocked in mapArr, is 0.
        Assert.Equal(1, level.yiBuMapArr[1, 2]);
        Assert.Equal(0, level.yiBuMapArr[3, 3]);
    }

    [Fact]
    public void Monsters_are_counted_by_id_in_order_of_first_appearance()
    {
        using var play = new LevelPlay(TwoLevels(Tower.Open((5, 5, '@'))), () => Prefs.SetInt("CurrentCheckpoint", 2));

        // The fair monster at (2, 2) comes before the two weak ones in row 6, so 3003 leads
        // although its id is higher.
        Assert.Equal([(3003, 1), (3001, 2)], play.Level.enemyCountDict.Select(kv => (kv.Key, kv.Value)));
    }

    [Fact]
    public void The_HUD_shows_the_level_and_the_hero()
    {
        // The hero must be filled in before LevelPlay is built, since its constructor serializes
        // the tower.
        var tower = TwoLevels(Tower.Open((5, 5, '@')));
        tower.Hero.hp = 1234;
        tower.Hero.attack = 56;
        tower.Hero.defend = 7;
        tower.Hero.money = 89;
        tower.Hero.strength = 100;
        (tower.Hero.yellowKey, tower.Hero.blueKey, tower.Hero.redKey) = (3, 2, 1);
        tower.Levels.Add(Tower.Open((4, 4, '.')));
        using var play = new LevelPlay(tower, () => Prefs.SetInt("CurrentCheckpoint", 3));

        // Paths and expected values pair up by position; keys 0, 1 and 2 are yellow, blue and red.
        string[] paths = ["Up/CheckpointID", "Up/Hp/Text", "Up/Attack/Text", "Up/Defend/Text", "Up/Money/Text", "Up/Strength/Text", "Up/Key/0/Text", "Up/Key/1/Text", "Up/Key/2/Text"];
        Assert.Equal(["第3关", "1234", "56", "7", "89", "100", "3", "2", "1"], paths.Select(play.Label));
    }

    [Fact]
    public void Cells_are_laid_out_eleven_to_a_row_from_the_top_left_with_arrows_on_the_hero_s_neighbours()
    {
        using var play = new LevelPlay(TwoLevels(Tower.Open((1, 1, '@'))));
        var ui = play.Host.World.Ui;
        Vector2 Centre(int r, int c) => ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(r, c))!).center;

        // Screen y grows upwards, so a lower row has a smaller y. Ten steps of 88 give the 880
        // between opposite corners.
        Assert.Equal(new Vector2(88, 0), Centre(1, 2) - Centre(1, 1));
        Assert.Equal(new Vector2(0, -88), Centre(2, 1) - Centre(1, 1));
        Assert.Equal(new Vector2(880, -880), Centre(11, 11) - Centre(1, 1));
        Assert.Equal([new Point(1, 2), new Point(2, 1)], play.Level.canMovePointList);
        Assert.Equal((true, 270f), (play.Cell(1, 2).indicatorPro!.ActiveSelf, play.Cell(1, 2).indicatorPro!.LocalRotation));
        Assert.Equal((true, 180f), (play.Cell(2, 1).indicatorPro!.ActiveSelf, play.Cell(2, 1).indicatorPro!.LocalRotation));
    }

    [Fact]
    public void PrintMap_writes_the_whole_grid_as_one_log_line_row_by_row()
    {
        using var play = new LevelPlay(TwoLevels(Tower.Open((5, 5, '@'))));

        play.Level.PrintMap(play.Level.mapArr);

        var line = play.Host.Log.Lines[^1];
        // The separator is a backslash followed by the letter n, not a line break, which keeps the
        // whole grid on one log line.
        var rows = line.Split("\\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(13, rows.Length);
        Assert.Equal(string.Concat(Enumerable.Repeat("1;", 13)), rows[0]);
        Assert.Equal(string.Concat(Enumerable.Repeat("1;", 13)), rows[12]);
        Assert.Equal("1;" + string.Concat(Enumerable.Repeat("0;", 11)) + "1;", rows[5]);
    }
}
