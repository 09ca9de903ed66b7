using QOR.Engine;

namespace QOR.Game.Tests.Level;

/// <summary>A monster's abilities in the real level: its battle, the replay, the map number and the manual agree.</summary>
public class AbilityPlayTests
{
    private const string Battle = "UIRoot(Clone)/Workstation/Fight(Clone)";
    private const string Rows = "UIRoot(Clone)/Workstation/PanelEnemyIllustrations(Clone)/Illustrations/ScrollView/Viewport/Content";

    // Hero 100 hp, attack 10, defence 5 against 30 hp, attack 12, defence 0: blows of 10 need three. First strike and
    // magic: three blows of 12 land, 36 hp.
    private static LevelPlay Duel(string[] abilities, int monsterHp = 30, int solidBelow = 0) => new(new Tower
    {
        Levels = [Tower.Open((6, 6, '@'), (6, 7, 'm'), (8, 8, 't'))],
        Enemies =
        [
            new() { id = 3001, name = "金牛", hp = monsterHp, attack = 12, defend = 0, gold = 5, abilities = abilities, solidBelow = solidBelow },
            new() { id = 3003, name = "火龙", hp = 100, attack = 12, defend = 5, gold = 9 },
        ],
    });

    [Fact]
    public void A_first_striking_magic_monster_costs_its_forecast_and_its_replay_opens_with_its_blow()
    {
        using var play = Duel(["firstStrike", "magic"]);
        Assert.Equal("36", play.Host.FindNode(LevelPlay.CellPath(6, 7) + "/Damage")!.GetComponent<Text>()!.text);

        play.Press("Right");
        play.Host.StepSeconds(0.55f, LevelPlay.Frame);
        Assert.Equal(("88", "30"), (Label(play, "Fight/Right/Hp/Text"), Label(play, "Fight/Left/Hp/Text")));

        play.Host.StepSeconds(3, LevelPlay.Frame);
        Assert.Equal((64, 64), (play.Hero.hp, play.SavedHero().hp));
        Assert.Equal("64", play.Label("Up/Hp/Text"));
    }

    [Fact]
    public void The_manual_names_the_abilities_and_counts_them_and_a_monster_without_shows_none()
    {
        using var play = Duel(["double", "solid"]);
        play.Game.Host.Click(LevelPlay.View + "/IllustrationsButton");
        play.Host.StepFrames(2);

        var rows = play.Host.FindNode(Rows)!.Children.ToList();
        Assert.Equal("连击 坚固（攻击<0时只伤1）", Text(rows[0], "Bg/Abilities"));
        Assert.True(rows[0].Find("Bg/Abilities")!.ActiveSelf);
        Assert.Equal("28", Text(rows[0], "Damage/Text")); // a mark of 0 is never under the hero's attack: two rounds of two blows of 7
        Assert.False(rows[1].Find("Bg/Abilities")!.ActiveSelf);
    }

    [Fact]
    public void A_monster_of_128_million_hp_shows_a_short_number_and_is_refused_at_once()
    {
        // Blows of 1 under the mark: 127,999,999 blows of 7 land.
        using var play = Duel(["solid"], 128_000_000, 1000);
        Assert.Equal("9亿", play.Host.FindNode(LevelPlay.CellPath(6, 7) + "/Damage")!.GetComponent<Text>()!.text);

        play.Press("Right");
        play.Host.StepFrames(2);
        Assert.Equal(((6, 6), 100), (play.At, play.Hero.hp));
    }

    private static string Label(LevelPlay play, string path) => play.Host.FindNode(Battle + "/" + path)!.GetComponent<Text>()!.text;

    private static string Text(Node row, string path) => row.Find(path)!.GetComponent<Text>()!.text;
}
