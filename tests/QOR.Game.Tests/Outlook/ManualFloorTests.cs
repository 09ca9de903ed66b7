/*
 * Checks the manual from two sides. The theory hands a bare hero and monster straight to
 * EnemyInfo.DefenceThreshold and compares the text; the other tests click through a running game,
 * enter the tower, open the manual and read the ids held by its window and the labels and buttons
 * on screen. Steps between clicks let the walk, the level change and the window finish before
 * anything is read.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Outlook;

/// <summary>The manual's defence line under 临界, and its lists of the other floors visited.</summary>
public class ManualFloorTests
{
    private const string Manual = ScreenGame.Workstation + "/PanelEnemyIllustrations(Clone)";
    private const string Rows = Manual + "/Illustrations/ScrollView/Viewport/Content";

    /// <summary>
    /// The hero strikes first, so a battle won in n blows costs n − 1 monster blows. In the first
    /// row +3 is 8 − 5, the defence still missing to match the monster's attack.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 8, 1, 20, "1防减2，+3无伤")]     // blows of 9 need 3: loss 3 × 2, then 2 × 2
    [InlineData(10, 7, 8, 1, 20, "1防减2，+1无伤")]     // one more defence and the monster no longer hurts
    [InlineData(10, 8, 8, 1, 20, "—")]                    // it cannot hurt the hero
    [InlineData(10, 5, 8, 10, 20, "—")]                   // the hero cannot hurt it: defence does not help
    [InlineData(30, 3, 10, 5, 25, "—")]                   // one blow kills: nothing to lose
    public void One_more_defence_saves_a_blow_s_worth_a_round_and_enough_makes_it_free(int heroAttack, int heroDefend, int monsterAttack, int monsterDefend, int monsterHp, string shown)
    {
        var hero = new User { attack = heroAttack, defend = heroDefend, hp = 100 };
        var monster = new Enemy { attack = monsterAttack, defend = monsterDefend, hp = monsterHp };
        Assert.Equal(shown, EnemyInfo.DefenceThreshold(hero, monster));
    }

    private static Tower TwoFloors => new()
    {
        Levels = [Tower.Open((11, 6, '@'), (10, 6, '^'), (1, 1, 'm')), Tower.Open((6, 6, 'u'), (1, 1, 't'), (1, 2, 'M'))],
    };

    [Fact]
    public void The_manual_lists_the_floor_below_once_visited_and_no_floor_above()
    {
        using var game = new ScreenGame(TwoFloors);
        game.EnterTower();
        // The stairs are one step above the hero, so this click leads to the second level; the
        // manual must not be opened before the change is over.
        game.Click(LevelPlay.CellPath(10, 6) + "/Button");
        game.Host.StepSeconds(2f);
        game.Click(ScreenGame.Level + "/IllustrationsButton");
        game.Host.StepFrames(2);
        Assert.Equal([3002, 3003], Listed());
        Assert.Equal("第 2 层", game.Label(Manual + "/Illustrations/Floor"));
        Assert.False(game.Find(Manual + "/Illustrations/NextFloorButton")!.GetComponent<Button>()!.interactable);

        game.Click(Manual + "/Illustrations/PrevFloorButton");
        Assert.Equal([3001], Listed());
        Assert.Equal("第 1 层", game.Label(Manual + "/Illustrations/Floor"));
        game.Host.StepFrames(2);
        // Single also proves that one row is listed. The weak monster against this hero gives the
        // same text as the theory's first row.
        Assert.Equal("1防减2，+3无伤", game.Find(Rows)!.Children.Single().Find("Threshold/Defence")!.GetComponent<Text>()!.text);
        game.Click(Manual + "/Illustrations/NextFloorButton");
        Assert.Equal([3002, 3003], Listed());
    }

    [Fact]
    public void Classic_mode_offers_no_other_floor()
    {
        using var game = new ScreenGame(TwoFloors);
        ClassicMode.Set(true);
        game.EnterTower();
        game.Click(ScreenGame.Level + "/IllustrationsButton");
        game.Host.StepFrames(2);
        Assert.False(game.Find(Manual + "/Illustrations/PrevFloorButton")!.ActiveSelf);
        Assert.False(game.Find(Manual + "/Illustrations/Floor")!.ActiveSelf);
    }

    /// <summary>
    /// Needs the manual to be open: without its window the lookup yields null and the read throws.
    /// </summary>
    private static int[] Listed() => WindowManager.Instance.Get<PanelEnemyIllustrations>()!.enemyIDs;
}
