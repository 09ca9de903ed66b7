/*
 * Fights single battles in the real level and checks the saved result, the replay window and the
 * HUD against each other. Duel builds the tower and runs one frame; pressing Right then sends the
 * hero from (6, 6) into the monster at (6, 7), which settles and saves the battle and opens the
 * Fight window. The window replays the blows, one each half second, and the HUD follows when the
 * replay ends or is skipped. Tests therefore step an exact time after the key press before they
 * read a label.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Level;

/// <summary>Hero blow 25 against the fair monster's 100 hit points (k = 4 blows), monster blow 7: 21 hit points lost, 9 gold.</summary>
public class BattleTests
{
    /// <summary>
    /// A power of two, so frame times add up in a float without rounding: half a second is exactly
    /// 16 frames, a quarter is 8.
    /// </summary>
    private const float Frame = 1 / 32f;
    private const string Battle = "UIRoot(Clone)/Workstation/Fight(Clone)";

    private static LevelPlay Duel(params (int row, int column, char mark)[] more)
    {
        var tower = new Tower { Levels = [Tower.Open([(6, 6, '@'), (6, 7, 't'), .. more])] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        var play = new LevelPlay(tower);
        play.Host.Step(Frame);
        return play;
    }

    /// <summary>
    /// Looked up afresh at each use. A closed window is still returned, only not visible, which is
    /// why tests can assert on it after the battle.
    /// </summary>
    private static Fight? Window => WindowManager.Instance.Get<Fight>();

    private static Text Label(LevelPlay play, string path) => play.Host.FindNode(Battle + "/" + path)!.GetComponent<Text>()!;

    [Fact]
    public void The_battle_is_saved_at_once_while_the_hud_waits_for_the_replay_which_closes_after_2k_minus_1_half_seconds()
    {
        using var play = Duel();

        play.Press("Right");
        Assert.Equal(((6, 7), 1, "对战 <color=purple>[火龙]</color>\n"), (play.At, play.Level.gridItemDict[new(6, 7)].type, play.Tips));
        Assert.Empty(play.Level.enemyCountDict);
        Assert.Contains("编辑器：显示战斗面板", play.Host.Log.Lines);
        // The save already holds the outcome: four hero blows leave the monster three answers, 100
        // - 3 * 7 = 79. The grid is stored row by row, 11 cells to a row, so (6, 7) is at index 5
        // * 11 + 6 = 61.
        Assert.Equal((79, 9, 1), (play.SavedHero().hp, play.SavedHero().money, play.SavedLevel(1).gridInfo[(6 - 1) * 11 + 6].type));
        // Four hero blows and three answers make 7 half seconds, 3.5 s or 112 frames. The window
        // must still be open 110 frames after the key press and closed one frame later.
        var framesOpen = (int)((2 * 4 - 1) * 0.5f / Frame);
        play.Host.StepFrames(framesOpen - 2, Frame);
        Assert.True(Window!.IsVisible());
        // The save has moved on, but the HUD still shows the values from before the battle.
        Assert.Equal(("100", "0"), (play.Label("Up/Hp/Text"), play.Label("Up/Money/Text")));
        play.Host.Step(Frame);

        Assert.False(Window!.IsVisible());
        Assert.Equal((79, 9), (play.Hero.hp, play.Hero.money));
        Assert.Equal((79, 9), (play.SavedHero().hp, play.SavedHero().money));
        Assert.Equal(("79", "9"), (play.Label("Up/Hp/Text"), play.Label("Up/Money/Text")));
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Contains("Exception:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The moments are before the first blow, in the middle, and just short of the replay's end at
    /// 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    [InlineData(3.4f)]
    public void Skip_at_any_moment_costs_what_the_replay_costs_and_pays_the_gold_once(float after)
    {
        using var play = Duel();
        play.Press("Right");
        play.Host.StepSeconds(after, Frame);

        play.Host.Click(Battle + "/Fight/SkipButton");
        // Longer than a whole replay, so one that ran on after the skip would have time to pay the
        // gold again.
        play.Host.StepSeconds(4, Frame);

        Assert.Equal((79, 9), (play.Hero.hp, play.Hero.money));
        Assert.Equal((79, 9), (play.SavedHero().hp, play.SavedHero().money));
        Assert.False(Window!.IsVisible());
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_Enter_press_skip(Key key)
    {
        using var play = Duel();
        play.Press("Right");

        play.Host.PressKey(key);

        Assert.Equal((false, 79, 9), (Window!.IsVisible(), play.Hero.hp, play.Hero.money));
    }

    [Fact]
    public void Blows_alternate_with_the_side_about_to_be_struck_in_red()
    {
        using var play = Duel();
        play.Press("Right");
        var enemyHp = Label(play, "Fight/Left/Hp/Text");
        var heroHp = Label(play, "Fight/Right/Hp/Text");
        Assert.Equal(("100", "100", "火龙"), (enemyHp.text, heroHp.text, Label(play, "Fight/Left/Name").text));

        // Each half second has two parts: at its middle the side about to be struck turns red, at
        // its end the blow lands. The monster is on the left and falls to 75 at 0.5 s; the hero is
        // on the right and falls to 93 at 1 s.
        play.Host.StepSeconds(0.25f, Frame);
        Assert.Equal((Color.Red, Color.White), (enemyHp.color, heroHp.color));
        play.Host.StepSeconds(0.25f, Frame);
        Assert.Equal("75", enemyHp.text);
        play.Host.StepSeconds(0.25f, Frame);
        Assert.Equal((Color.White, Color.Red), (enemyHp.color, heroHp.color));
        play.Host.StepSeconds(0.25f, Frame);

        Assert.Equal(("93", Color.White), (heroHp.text, heroHp.color));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Before_a_blow_that_cannot_hurt_him_the_heros_hit_points_turn_red_only_in_classic_mode(bool classic, bool red)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 500);
        using var play = new LevelPlay(tower, () => ClassicMode.Set(classic));
        play.Host.Step(Frame);
        play.Press("Right");
        var heroHp = Label(play, "Fight/Right/Hp/Text");

        // The moment at which the monster is about to strike for the first time. Its 75 hit points
        // prove that the replay got this far, so a white label is not just one that has yet to
        // change.
        play.Host.StepSeconds(0.75f, Frame);

        Assert.Equal("75", Label(play, "Fight/Left/Hp/Text").text);
        Assert.Equal(red ? Color.Red : Color.White, heroHp.color);
    }

    [Fact]
    public void The_title_keeps_its_place_while_its_dots_come_and_go()
    {
        using var play = Duel();
        play.Press("Right");
        var title = Label(play, "Fight/Title");
        // Equal rectangles collapse in the set, so a single entry at the end means the title's box
        // never moved. The four samples cover no dots to three.
        var boxes = new HashSet<Rect>();
        for (var i = 0; i < 4; i++)
        {
            play.Host.StepSeconds(0.35f, Frame);
            boxes.Add(play.Host.World.Ui.ScreenRectOf(title.Node));
            Assert.True(title.preferredWidth <= QOR.Engine.RectLayout.LocalRect(title.Node).width, title.text);
        }

        Assert.Single(boxes);
        // With left alignment, added dots extend the line to the right and leave the words where
        // they are.
        Assert.Equal(TextAnchor.MiddleLeft, title.alignment);
    }

    [Fact]
    public void The_title_and_the_monster_frames_run_on_into_the_next_battle()
    {
        using var play = Duel((6, 8, 't'));
        play.Press("Right");
        var titles = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            play.Host.StepSeconds(0.35f, Frame);
            titles.Add(Label(play, "Fight/Title").text);
        }
        Assert.Equal(["战斗中.", "战斗中..", "战斗中...", "战斗中", "战斗中."], titles);
        play.Host.PressKey(Key.Space);
        // Set between the battles to show that the next one starts from the value left here: the
        // first change must take it from 7 round to 1. At 1 the picture is enemySpriteArr[0], so
        // the index runs one ahead of the sprite shown.
        Window!.index = 7;
        play.Step(0.3f);

        play.Press("Right");
        while (Window.index == 7) play.Host.Step(Frame);
        Assert.Equal(1, Window.index);
        Assert.Same(Window.enemySpriteArr[0], play.Host.FindNode(Battle + "/Fight/Left/Image")!.GetComponent<Image>()!.sprite);
        play.Host.StepSeconds(0.35f, Frame);

        // The first battle stopped at one dot, and this one goes on to two.
        Assert.Equal("战斗中..", Label(play, "Fight/Title").text);
    }

    [Fact]
    public void The_battle_window_keeps_the_level_from_being_played()
    {
        using var play = Duel();
        play.Press("Right");
        var cell = play.Host.World.Ui.ScreenRectOf(play.Host.FindNode(LevelPlay.CellPath(6, 8))!).center;

        // The click, the arrow key and Escape each try a different way past the window: walking by
        // tap, walking by key and leaving the level.
        play.Host.ClickAt(cell);
        play.Host.PressKey(Key.Right);
        play.Host.PressKey(Key.Escape);

        Assert.Equal(((6, 7), 99), (play.At, play.Hero.strength));
        Assert.True(play.Screen.IsVisible());
    }

    /// <summary>
    /// The folder names run one behind the look's number: look 2 is drawn from Player1.
    /// </summary>
    [Theory]
    [InlineData(1, "Sprite/Player/1")]
    [InlineData(2, "Sprite/Player1/1")]
    public void The_hero_side_shows_the_look_chosen_on_the_start_screen(int look, string picture)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 't'))] };
        (tower.Hero.hp, tower.Hero.attack, tower.Hero.defend) = (100, 30, 5);
        using var play = new LevelPlay(tower, () => Prefs.SetInt("CurrentUserID", look));

        play.Press("Right");

        Assert.Equal(picture, play.Host.FindNode(Battle + "/Fight/Right/Image")!.GetComponent<Image>()!.sprite?.name);
    }
}
