/*
 * Checks the monster manual at three depths: the damage forecast as plain arithmetic, the panel's
 * layout at several window sizes, and the rows it builds for a level. Opened from the level
 * screen, the manual gets one row per kind of monster on that level; opened directly, it takes its
 * ids from InitPanelEnemyIllustrations. Rows are read in the order of the list's children, so that
 * order is part of what is tested.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class ManualTests
{
    private const string Manual = ScreenGame.Workstation + "/PanelEnemyIllustrations(Clone)";
    private const string Rows = Manual + "/Illustrations/ScrollView/Viewport/Content";

    [Theory]
    [InlineData(10, 10, 10, 10, 100, "0")]      // the monster cannot hurt the hero
    [InlineData(10, 20, 20, 10, 100, "0")]      // nor the hero the monster: "0" is tested first
    [InlineData(10, 5, 20, 10, 100, "???")]     // the hero cannot hurt the monster
    [InlineData(30, 3, 10, 5, 100, "21")]       // 4 hero blows of 25, 3 monster blows of 7
    [InlineData(30, 3, 10, 5, 101, "28")]       // 5 hero blows, 4 monster blows
    [InlineData(30, 3, 10, 5, 25, "0")]         // one blow kills
    public void Damage_forecast(int heroAttack, int heroDefend, int monsterAttack, int monsterDefend, int monsterHp, string shown)
    {
        var hero = new User { attack = heroAttack, defend = heroDefend };
        var monster = new Enemy { attack = monsterAttack, defend = monsterDefend, hp = monsterHp };
        // The hero strikes first, so the monster answers one time fewer than he strikes: 100 hp at
        // 25 a blow takes 4 blows, and 3 answers of 7 make 21. The result is text because a
        // monster he cannot hurt has no number.
        Assert.Equal(shown, EnemyInfo.DamageForecast(hero, monster));
    }

    [Theory]
    [InlineData(720, 1280, 0.7f)]
    [InlineData(1280, 720, 0.6f)]
    [InlineData(800, 600, 0.6f)]
    public void The_manual_fills_most_of_the_window_and_its_footnote_stays_inside_it(int width, int height, float share)
    {
        using var game = OnLevel(Tower.Open((11, 6, '@'), (5, 5, 't')));
        // The window is resized while the level is already up, so the manual is laid out for the
        // new size when it opens.
        game.Host.Resize(width, height);
        game.Click(ScreenGame.Level + "/IllustrationsButton");
        game.Host.StepFrames(2);
        var ui = game.Host.World.Ui;
        var panel = ui.ScreenRectOf(game.Find(Manual + "/Illustrations")!);
        var hint = game.Find(Manual + "/Illustrations/Hint")!.GetComponent<Text>()!;
        var list = ui.ScreenRectOf(game.Find(Manual + "/Illustrations/ScrollView")!);

        // At 1280 x 720, for example, the panel must be at least 0.6 * 720 = 432 pixels high.
        Assert.True(panel.height >= share * height, $"the manual is {panel.height:0} of {height} px high");
        // A footnote too long for its box could lose lines without any error, so drawn lines are
        // counted against all its lines, and then its height against the box.
        Assert.Equal(hint.lineCount, hint.drawnLineCount);
        Assert.True(hint.preferredHeight <= RectLayout.LocalRect(hint.Node).height, "the footnote runs out of its box");
        // The list may lie on either side of the footnote; one pixel of overlap is allowed for
        // rounding.
        Assert.True(list.y >= ui.ScreenRectOf(hint.Node).yMax - 1 || list.yMax <= ui.ScreenRectOf(hint.Node).y + 1, "the list runs under the footnote");
    }

    [Fact]
    public void The_level_screen_opens_one_row_per_monster_kind_sorted_with_its_values_and_Esc_closes_it()
    {
        // Two of each monster are placed, so four monsters must give just two rows.
        using var game = OnLevel(Tower.Open((11, 6, '@'), (5, 5, 't'), (1, 1, 'm'), (1, 2, 'm'), (3, 3, 't')));
        game.Click(ScreenGame.Level + "/IllustrationsButton");
        game.Host.StepFrames(2);

        Assert.Equal(["金牛", "火龙"], RowLabels(game, "Bg/Name"));
        Assert.Equal(["20", "100"], RowLabels(game, "Hp/Text"));
        Assert.Equal(["8", "12"], RowLabels(game, "Attack/Text"));
        Assert.Equal(["1", "5"], RowLabels(game, "Defend/Text"));
        Assert.Equal(["5", "9"], RowLabels(game, "Gold/Text"));
        // The values fit a hero of attack 10 and defend 5: 20 hp at 9 a blow takes 3 blows, so 2
        // answers of 3 make 6; 100 hp at 5 takes 20, so 19 answers of 7 make 133.
        Assert.Equal(["6", "133"], RowLabels(game, "Damage/Text"));
        Assert.Equal("Sprite/Enemy/3001/1", game.Find(Rows)!.GetChild(0).Find("Bg/Icon")!.GetComponent<Image>()!.sprite!.name);
        // The node the rows are modelled on sits beside the list and must stay inactive, or it
        // would show as an extra row.
        Assert.False(game.Find(Manual + "/Illustrations/ScrollView/Viewport/EnemyInfo")!.ActiveSelf);

        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.Null(game.Find(Manual));
        Assert.True(game.Shows(ScreenGame.Level));
    }

    [Fact]
    public void Ids_are_listed_in_ascending_order_and_an_empty_list_gives_an_empty_manual()
    {
        using var game = OnLevel(Tower.Open((11, 6, '@')));
        var manual = WindowManager.Instance.Open<PanelEnemyIllustrations>(false);
        int[] ids = [3003, 3001, 3002];
        manual.InitPanelEnemyIllustrations(ids);
        game.Host.StepFrames(2);
        // The caller's own array is sorted in place, so whoever passes ids must not count on their
        // old order.
        Assert.Equal([3001, 3002, 3003], ids);
        Assert.Equal(["金牛", "青龙", "火龙"], RowLabels(game, "Bg/Name"));

        game.Click(Manual + "/Illustrations/CloseButton");
        game.Host.StepFrames(2);
        WindowManager.Instance.Open<PanelEnemyIllustrations>(false).InitPanelEnemyIllustrations([]);
        game.Host.StepFrames(2);
        // Opened a second time with no ids, the manual must not show the three rows of the first
        // time.
        Assert.Equal(0, game.Find(Rows)!.ChildCount);
    }

    private static ScreenGame OnLevel(string[] level)
    {
        var game = new ScreenGame(new Tower { Levels = [level] });
        game.EnterTower();
        return game;
    }

    /// <summary>
    /// Reads one label from each row, top to bottom. The path is relative to the row, and a row
    /// without it makes the test fail with an exception.
    /// </summary>
    private static List<string> RowLabels(ScreenGame game, string path) =>
        [.. game.Find(Rows)!.Children.Select(row => row.Find(path)!.GetComponent<Text>()!.text)];
}
