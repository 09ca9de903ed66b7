/*
 * Checks the words that answer a battle, an unreachable cell, low strength, a shop visit and a
 * continued run. Tests inside a level drive LevelPlay and read its tip log; those that need the
 * shop or the start menu drive ScreenGame and read Notice.CurrentText. Windows, the notice and the
 * hero's data are reached through static members, so each test disposes its game before the next
 * one starts.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Planning;

/// <summary>The tip lines and notices that answer taps that would otherwise pass without a word.</summary>
public class TapAnswerTests
{
    private const string Shop = ScreenGame.Workstation + "/PanelStore(Clone)";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_ends_with_its_result_after_its_own_line_whether_watched_or_skipped(bool skipped)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        using var play = new LevelPlay(tower);

        play.Press("Right");
        if (skipped) WindowManager.Instance.Get<Fight>()!.OnSkipButtonClick();
        // Four seconds let the watched battle play to its end; the skipped one must leave the same
        // log and the same life.
        play.Step(4f);

        Assert.Equal("对战 <color=purple>[火龙]</color>\n战胜<color=purple>[火龙]</color>：生命 <color=red>−21</color>，金币 <color=yellow>+9</color>\n", play.Tips);
        Assert.Equal(79, play.Hero.hp);
    }

    [Fact]
    public void A_tap_on_a_cell_no_route_reaches_says_so_and_the_hero_stays()
    {
        // Here the target is closed in, not the hero: (1, 10) and (2, 11) are the only ways into
        // the corner (1, 11).
        var tower = new Tower { Levels = [Tower.Open((1, 1, '@'), (1, 10, '#'), (2, 11, '#'))] };
        using var play = new LevelPlay(tower);

        play.Tap(1, 11);

        Assert.Equal(((1, 1), false, GameTexts.Unreachable + "\n"), (play.At, play.Masked, play.Tips));
    }

    [Fact]
    public void Strength_falling_to_10_is_drawn_red_and_warned_of_once_a_run()
    {
        var tower = new Tower { Levels = [Tower.Open((6, 1, '@'), (6, 4, 's'))] };
        tower.Hero.strength = 12;
        using var play = new LevelPlay(tower);
        var label = play.Host.FindNode(LevelPlay.View + "/Up/Strength/Text")!.GetComponent<Text>()!;
        // Taken before the first step, so the later checks compare with the label's own colour and
        // need no exact red.
        var normal = label.color;

        play.Press("Right");
        play.Step(0.3f);
        Assert.Equal(("", normal), (play.Tips, label.color));
        play.Press("Right");
        play.Step(0.3f);
        Assert.Equal((GameTexts.StrengthLow + "\n", true), (play.Tips, label.color != normal));
        // This step reaches the 's' at (6, 4), which lifts strength above the limit again and
        // gives the label its normal colour back.
        play.Press("Right");
        play.Step(0.3f);
        Assert.Equal(normal, label.color);
        // Two long walks, 12 and 20 steps by the shortest way, bring strength down to 2. The label
        // turns red a second time, but the warning must not be repeated.
        foreach (var (row, column) in new[] { (11, 11), (1, 1) })
        {
            play.Tap(row, column);
            play.FinishWalk();
        }
        play.Step(0.1f);

        Assert.Equal((2, true), (play.Hero.strength, label.color != normal));
        Assert.Single(play.Tips.Split('\n'), l => l == GameTexts.StrengthLow);
    }

    [Fact]
    public void The_shop_dims_what_the_gold_does_not_reach_and_a_refused_purchase_says_so()
    {
        using var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 100, money = 25 },
            Levels = [Tower.Open((11, 6, '@'), (11, 5, '$'))],
        });
        game.EnterTower();
        game.Tap(11, 5);
        var shop = WindowManager.Instance.Get<PanelStore>()!;
        var good = game.Find(Shop + "/Bg/Goods/1/Good")!.GetComponent<Image>()!;
        var bright = good.color;
        Assert.Equal([false, false, false, false], Dimmed(shop));

        game.Click(Shop + "/Bg/Goods/1/SapphireButton");
        // The sapphire leaves 10 of the 25 gold, too little for goods 1 and 2 but enough for 3 and
        // 4. The ruby of good 2 is then refused, so gold and attack both stay at 10.
        Assert.Equal([true, true, false, false], Dimmed(shop));
        Assert.NotEqual(bright, good.color);
        game.Click(Shop + "/Bg/Goods/2/RubyButton");

        Assert.Equal((GameTexts.NotEnoughGold, 10, 10), (Notice.CurrentText, game.SavedHero().money, game.Hero.attack));
    }

    [Fact]
    public void Continuing_a_hero_without_strength_says_a_new_run_begins()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'))] });
        game.EnterTower();
        // Takes the hero's whole strength, so the run that StartButton would continue has none
        // left. The 100 read at the end therefore belongs to a new run.
        UserInfo.Instance.SubStrength(game.Hero.strength);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Host.StepFrames(2);

        game.Click(ScreenGame.Start + "/Menu/StartButton");

        Assert.Equal(GameTexts.NoStrengthNewRun, Notice.CurrentText);
        Assert.Equal(100, game.Hero.strength);
    }

    /// <summary>
    /// Goods count from 1, as in the node paths under Bg/Goods.
    /// </summary>
    private static bool[] Dimmed(PanelStore shop) => [.. Enumerable.Range(1, 4).Select(shop.IsDimmed)];
}
