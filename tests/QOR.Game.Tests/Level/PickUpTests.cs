/*
 * Checks what happens when the hero steps onto a treasure: the stat gained, the message, the
 * effect animation, the saves and what the cell holds afterwards. Treasures supplies one case per
 * mark, and Stats takes the hero's numbers before and after the press, so a change to a stat that
 * should stay put fails as well. The other tests follow the effect picture by picture and a
 * treasure that hides a monster.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Level;

public class PickUpTests
{
    /// <summary>
    /// Each entry gives the mark, the Stats key it raises, the gain, the message and the effect's
    /// sprite id. 'z' raises no stat and has neither message nor effect; its empty key skips the
    /// gain.
    /// </summary>
    public static TheoryData<char, string, int, string, int> Treasures => new()
    {
        { 'y', "yellowKey", 1, "<color=yellow>[黄金 钥匙] +1</color>", 0 },
        { 'b', "blueKey", 1, "<color=green>[翡翠 钥匙] +1</color>", 0 },
        { 'r', "redKey", 1, "<color=red>[赤焰 钥匙]</color> +1", 0 },
        { 'd', "defend", 3, "获得 <color=blue>[蓝宝石]</color> 防御 <color=blue>+3</color>", 11 },
        { 'a', "attack", 3, "获得 <color=red>[红宝石]</color> 攻击 <color=red>+3</color>", 12 },
        { 'h', "hp", 100, "获得 <color=red>[小份药品]</color> 血量 <color=red>+100</color>", 14 },
        { 's', "strength", 25, "获得 <color=yellow>[龙吟心]</color> 力量 <color=yellow>+25</color>", 13 },
        { 'z', "", 0, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Treasures))]
    public void A_treasure_gives_its_effect_with_its_message_and_animation_and_is_saved(char mark, string stat, int gain, string message, int effect)
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, mark))] });
        var before = Stats(play.Hero);

        play.Press("Right");

        // The step itself costs one strength, so for 's' the gain of 25 leaves a net 24.
        var expected = new Dictionary<string, int>(before) { ["strength"] = before["strength"] - 1 };
        if (stat.Length > 0) expected[stat] += gain;
        Assert.Equal(expected, Stats(play.Hero));
        Assert.Equal(expected, Stats(play.SavedHero()));
        Assert.Equal(message + "\n", play.Tips);
        Assert.Equal((6, 7), play.At);
        Assert.Equal((6, 7), (play.SavedHero().posX, play.SavedHero().posY));
        // gridInfo is flat, eleven cells to a row and counted from zero: (6, 7) is at 5 * 11 + 6 =
        // 61.
        Assert.Equal((1, 0), (play.SavedLevel(1).gridInfo[5 * 11 + 6].type, play.SavedLevel(1).gridInfo[5 * 11 + 6].id));
        var effectLayer = play.Cell(6, 7).effectImage!;
        Assert.Equal(effect != 0, effectLayer.color.a > 0);
        if (effect != 0) Assert.Same(ConfigData.Instance.GetSpriteArrByID(effect)[0], effectLayer.sprite);
    }

    [Fact]
    public void The_effect_plays_a_frame_every_tenth_of_a_second_at_180_then_clears_to_100()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'd'))] });
        var frames = ConfigData.Instance.GetSpriteArrByID(11);
        var layer = play.Cell(6, 7).effectImage!;

        play.Press("Right");
        var shown = new List<Sprite?>();
        for (var i = 0; i < frames.Length; i++)
        {
            // Each pass reads the layer before stepping 0.1 s, so the first picture is seen right
            // after the press and the last step brings the cleared state.
            Assert.Equal((1f, 180f), (layer.color.a, layer.Node.SizeDelta.X));
            shown.Add(layer.sprite);
            play.Step(0.1f);
        }

        Assert.Equal(frames, shown);
        Assert.Equal((0f, 100f), (layer.color.a, layer.Node.SizeDelta.X));
    }

    [Fact]
    public void A_treasure_hiding_a_monster_leaves_a_monster_that_is_fought_on_the_way_back()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'k'))], Cells = { ['k'] = (2001, 3001) } };
        using var play = new LevelPlay(tower);

        play.Press("Right");
        // The hidden id becomes the cell's content on pick-up, while the hero still stands there.
        // The cell is then closed to the search, but the monster is not in enemyCountDict.
        Assert.Equal((3, 3001, 0), (play.Level.gridItemDict[new(6, 7)].type, play.Level.gridItemDict[new(6, 7)].id, play.Level.gridItemDict[new(6, 7)].hideID));
        Assert.Equal(1, play.Level.mapArr[6, 7]);
        Assert.Empty(play.Level.enemyCountDict);
        play.Step(0.3f);
        play.Press("Left");
        play.Step(0.3f);
        play.Press("Right");

        // Only the end of the tips is compared, since the key's message may still stand before it.
        Assert.EndsWith("对战<color=purple>[金牛]</color>\n", play.Tips);
        Assert.True(WindowManagerIsShowingFight());
    }

    private static bool WindowManagerIsShowingFight() => WindowManager.Instance.Get<Fight>()?.IsVisible() == true;

    /// <summary>
    /// Builds a new dictionary on each call, so numbers taken before a press stay as they were when
    /// the hero changes.
    /// </summary>
    private static Dictionary<string, int> Stats(User u) => new()
    {
        ["hp"] = u.hp, ["attack"] = u.attack, ["defend"] = u.defend, ["money"] = u.money, ["strength"] = u.strength,
        ["yellowKey"] = u.yellowKey, ["blueKey"] = u.blueKey, ["redKey"] = u.redKey,
    };
}
