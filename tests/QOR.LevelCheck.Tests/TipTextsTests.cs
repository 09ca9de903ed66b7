/*
 * Pins the monster names and treasure effects that TipTexts reads out of the game's tips, by
 * comparing both tables in full with the expected values.
 */
using QOR.LevelCheck.Rules;

namespace QOR.LevelCheck.Tests;

public class TipTextsTests
{
    [Fact]
    public void The_game_tips_read_as_the_monster_names_and_the_treasure_effects_they_promise()
    {
        Assert.Equal(
            ["金牛", "青龙", "火龙", "蓝翼龙", "火焰龟", "凤求凰", "紫猿", "独角兽之王", "大灰狼", "机械狗", "焰燕", "冰焰马", "震虎", "地狱三头犬", "冰焰猛犸象"],
            Enumerable.Range(3001, 15).Select(id => TipTexts.MonsterNames[id]));
        // Looking up the fifteen ids would not notice an extra entry; the count does.
        Assert.Equal(15, TipTexts.MonsterNames.Count);

        // Ids left out, such as 2006 and 2013, must have no effect in TipTexts either, since the
        // whole tables are compared.
        var promised = new Dictionary<int, (string, int)>
        {
            [2001] = ("yellow key", 1), [2002] = ("blue key", 1), [2003] = ("red key", 1),
            [2004] = ("defence", 3), [2005] = ("attack", 3),
            [2007] = ("attack", 10), [2008] = ("attack", 15), [2009] = ("attack", 30),
            [2010] = ("defence", 10), [2011] = ("defence", 15), [2012] = ("defence", 30),
            [2014] = ("hp", 100), [2015] = ("hp", 500),
            [2020] = ("strength", 25), [2021] = ("strength", 30), [2022] = ("strength", 100),
        };
        // Sorted by id on both sides, because a dictionary promises no order.
        Assert.Equal(promised.OrderBy(p => p.Key), TipTexts.TreasureEffects.OrderBy(p => p.Key));
    }
}
