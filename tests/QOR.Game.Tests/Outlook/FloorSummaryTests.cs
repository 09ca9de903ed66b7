using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Outlook;

/// <summary>The floor summary's line and panel, on a level whose contents are counted by hand.</summary>
public class FloorSummaryTests
{
    private const string Panel = "Bottom/Tip/Floor";

    // Two weak monsters (20 hp, attack 8, defence 1: the hero's 10 / 5 win in 3 blows, losing 3 a blow), one too
    // strong, two yellow keys and a blue one against one yellow and two blue doors, a ruby; the stairs four steps up.
    private static Tower Counted => new()
    {
        Levels =
        [
            Tower.Open((11, 6, '@'), (7, 6, '^'), (11, 1, 'm'), (11, 2, 'm'), (1, 1, 'M'), (1, 3, 'y'), (1, 4, 'y'), (1, 5, 'b'),
                (3, 1, 'Y'), (3, 2, 'B'), (3, 3, 'B'), (5, 5, 'a')),
            Tower.Open((6, 6, 'u')),
        ],
    };

    [Fact]
    public void The_line_and_the_panel_count_what_is_left_and_the_cheapest_way_up()
    {
        using var play = new LevelPlay(Counted);
        OutlookWait.Answer(play);

        // 3 steps to the stairs (the last is free) and 4 to climb.
        Assert.Equal("怪物 3（损 12）· 钥匙 3 / 门 3 · 宝物 4 · 上楼最少耗 7 体力", play.Screen.FloorLineText);
        play.Click("Bottom/Tip/FloorButton");
        Assert.True(play.Host.FindNode(LevelPlay.View + "/" + Panel)!.ActiveSelf);
        Assert.False(play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView")!.ActiveSelf);
        Assert.Equal(string.Join("\n", "怪物 3，全打损 12 生命，1 只打不动", "钥匙 黄 2　蓝 1　红 0", "门　 黄 1　蓝 2　红 0",
            "宝物 4 件 · 上楼最少耗 7 体力"), play.Label(Panel));

        play.Tap(11, 2);
        play.FinishWalk();
        play.Host.RunUntil(() => WindowManager.Instance.Get<Fight>()?.IsVisible() != true, "the battle to end", 2000, LevelPlay.Frame);
        OutlookWait.Answer(play);
        Assert.StartsWith("怪物 2（损 6）", play.Screen.FloorLineText);

        play.Click("Bottom/Tip/FloorButton");
        Assert.Equal((false, true), (play.Host.FindNode(LevelPlay.View + "/" + Panel)!.ActiveSelf,
            play.Host.FindNode(LevelPlay.View + "/Bottom/Tip/TipScrollView")!.ActiveSelf));
    }

    [Theory]
    [InlineData('s', "上楼还能多 20 体力")] // strength +25 on the way, a step and the climb taken off
    [InlineData('M', "上楼无路")] // a monster too strong on the only way
    public void The_way_up_can_give_strength_or_be_barred(char onTheWay, string stairs)
    {
        // A corridor up column 6, walled on both sides.
        var walls = new[] { 9, 10, 11 }.SelectMany(r => new[] { (r, 5, '#'), (r, 7, '#') }).Append((8, 6, '#'));
        using var play = new LevelPlay(new Tower
        {
            Levels = [Tower.Open([(11, 6, '@'), (10, 6, onTheWay), (9, 6, '^'), .. walls]), Tower.Open((6, 6, 'u'))],
        });
        OutlookWait.Answer(play);
        Assert.EndsWith(stairs, play.Screen.FloorLineText);
    }

    [Fact]
    public void Classic_mode_shows_neither()
    {
        using var play = new LevelPlay(Counted, () => ClassicMode.Set(true));
        play.Step(0.5f);
        foreach (var node in new[] { "Center/FloorLine", "Bottom/Tip/FloorButton", Panel })
            Assert.False(play.Host.FindNode(LevelPlay.View + "/" + node)!.ActiveInHierarchy, node);
    }
}
