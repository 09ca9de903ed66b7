using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Planning;

public class ThresholdTests
{
    private const string Rows = ScreenGame.Workstation + "/PanelEnemyIllustrations(Clone)/Illustrations/ScrollView/Viewport/Content";

    [Theory]
    [InlineData(10, 10, 10, 10, 100, "—")]              // the monster cannot hurt the hero
    [InlineData(30, 3, 10, 5, 25, "—")]                 // one blow kills: nothing to lower
    [InlineData(30, 3, 10, 5, 100, "+9 → 14")]          // blows of 25 need 4; 34 need 3
    [InlineData(30, 3, 10, 5, 101, "+1 → 21")]          // blows of 25 need 5; 26 need 4
    [InlineData(30, 3, 10, 5, 40, "+15 → 0")]           // two blows; one blow of 40
    [InlineData(8, 3, 10, 5, 10, "+1 → 14")]            // 10 / 3 rounds up to 4, 10 / 4 to 3
    [InlineData(10, 5, 20, 10, 100, "+1 → 1485")]       // "???": one more attack hurts it, a hundred blows
    [InlineData(10, 5, 20, 12, 100, "+3 → 1485")]
    [InlineData(1000, 100, 2000, 1, 200_000_000, "+1 → 379998100")]     // 200,201 blows of 999; 200,000 of 1,000
    [InlineData(1_000_000, 0, 2_000_000_000, 0, 2_000_000_000, "+501 → 3996000000000")] // 2,000 blows; 1,999 of 1,000,501: past 32 bits
    public void The_smallest_attack_gain_that_lowers_the_loss_and_the_loss_then(int heroAttack, int heroDefend, int monsterAttack, int monsterDefend, int monsterHp, string shown)
    {
        var hero = new User { attack = heroAttack, defend = heroDefend, hp = 100 };
        var monster = new Enemy { attack = monsterAttack, defend = monsterDefend, hp = monsterHp };

        Assert.Equal(shown, EnemyInfo.Threshold(hero, monster));
    }

    [Fact]
    public void The_manual_shows_the_column_after_the_forecast()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'), (5, 5, 't'), (1, 1, 'm'))] });
        game.EnterTower();

        game.Click(ScreenGame.Level + "/IllustrationsButton");
        game.Host.StepFrames(2);

        // Hero attack 10, defence 5: against 金牛 blows of 9 need 3, of 10 need 2; against 火龙 blows of 5 need 20, of 6 need 17.
        Assert.Equal(["+1 → 3", "+1 → 112"], [.. game.Find(Rows)!.Children.Select(row => row.Find("Threshold/Text")!.GetComponent<Text>()!.text)]);
        Assert.Equal(["6", "133"], [.. game.Find(Rows)!.Children.Select(row => row.Find("Damage/Text")!.GetComponent<Text>()!.text)]);
    }
}
