/*
 * Exercises the start screen: choosing a hero, starting or continuing a run, the walk to the
 * level, the service buttons and the captions. Small one-level towers keep the expected hero
 * values known. Much of the evidence is in the log, where the platform services write a line when
 * called, so tests look for lines that must be there and for lines that must not. Stored
 * preferences decide which hero is shown and whether a run can be continued.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class StartScreenTests
{
    private const string Menu = ScreenGame.Start + "/Menu/";
    private const string Heroes = ScreenGame.Start + "/Heroes/";
    private const string User = ScreenGame.Start + "/Bg/UpBg/User";

    private static Tower OneLevel(int strength = 100) => new()
    {
        Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = strength },
        Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm'))],
    };

    [Fact]
    public void First_launch_chooses_hero_1_and_the_hero_buttons_swap_the_looks()
    {
        using var game = new ScreenGame(OneLevel());
        AssertChoice(game, chosen: 1);

        game.Click(Heroes + "Play2Button");
        AssertChoice(game, chosen: 2);
        game.Click(Heroes + "Play1Button");
        AssertChoice(game, chosen: 1);
        // Pressing the hero buttons changes only what is shown; nothing is stored by the choice
        // itself.
        Assert.False(Prefs.HasKey("CurrentUserID"));
    }

    [Fact]
    public void A_stored_hero_2_is_shown_and_walks_in_with_its_own_frames()
    {
        var folder = Directory.CreateTempSubdirectory("qor-start-").FullName;
        try
        {
            // This game is booted only to leave hero 2 in the folder's preferences, and is
            // disposed at once so that the next boot has to read them.
            using (new ScreenGame(OneLevel(), folder)) Prefs.SetInt("CurrentUserID", 2);
            using var game = new ScreenGame(OneLevel(), folder);
            AssertChoice(game, chosen: 2);

            game.Click(Menu + "StartButton");
            // Stops partway through the walk, while the start screen and its figure still exist.
            // Any of the three walking frames will do, as long as it is hero 2's.
            game.Step(0.9f);

            Assert.Equal(2, Prefs.GetInt("CurrentUserID", 1));
            Assert.Contains(game.Picture(User)!.name, new[] { "Sprite/User2/4", "Sprite/User2/5", "Sprite/User2/6" });
            Assert.Contains("编辑器：Gc登陆成功", game.Host.Log.Lines);
            Assert.Contains("编辑器：开始游戏", game.Host.Log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Continue_with_a_spent_hero_starts_a_new_run_without_login()
    {
        using var game = new ScreenGame(OneLevel());
        game.EnterTower();
        game.Tap(11, 5);
        // Taking away exactly the strength he has left brings it to 0, which makes the hero spent.
        // The checkpoint is moved to 3 as well, so that its return to 1 proves a reset.
        UserInfo.Instance.SubStrength(game.Hero.strength);
        Prefs.SetInt("CurrentCheckpoint", 3);
        game.Click(ScreenGame.Level + "/ReturnButton");
        // Cleared because the first entry may have logged the very lines whose absence is checked
        // below.
        game.Host.Log.Clear();

        game.EnterTower("StartButton");

        var saved = game.SavedHero();
        // Strength, hit points and position are all back at the tower's starting values, although
        // the hero had stepped to column 5.
        Assert.Equal((100, 100, 11, 6), (saved.strength, saved.hp, saved.posX, saved.posY));
        Assert.Equal(1, Prefs.GetInt("CurrentCheckpoint", 0));
        Assert.Contains("编辑器：重置游戏", game.Host.Log.Lines);
        Assert.DoesNotContain("编辑器：Gc登陆成功", game.Host.Log.Lines);
        Assert.DoesNotContain("编辑器：开始游戏", game.Host.Log.Lines);
    }

    [Fact]
    public void The_walk_ends_on_the_first_frame_at_the_floor_line_and_swaps_the_start_screen_for_the_level()
    {
        using var game = new ScreenGame(OneLevel());
        // The nodes and the window are fetched before the walk and kept, because the window is
        // gone once it ends and could not be looked up any more.
        var user = game.Find(User)!;
        var floor = game.Find(ScreenGame.Start + "/Bg/UpBg/Floor")!;
        var start = WindowManager.Instance.Get<PanelStart>()!;
        game.Click(Menu + "AgainButton");

        const float frame = 0.07f;
        var frames = 0;
        float before;
        do
        {
            // Taken before each frame, so after the loop it holds the height from which the last
            // frame of the walk set out.
            before = Height(user);
            game.Host.Step(frame);
            frames++;
            Assert.False(game.Shows(ScreenGame.Start + "/Bg/UpBg/Door"));
        } while (game.Shows(ScreenGame.Start) && frames < 100);

        // Together these two pin the ending to one frame. At 200 units a second a frame of 0.07 s
        // covers 14, so the last frame must start below the floor line but no more than 14 below
        // it.
        Assert.True(before < Height(floor), "the walk ran on past the floor line");
        Assert.True(before + 200 * frame >= Height(floor), "the walk ended before the floor line");
        Assert.False(start.isMove);
        Assert.Null(start.GetRoot());
        Assert.False(WindowManager.Instance.IsHaveWindown("PanelStart"));
        Assert.True(game.Shows(ScreenGame.Level));
    }

    [Fact]
    public void Walking_frames_change_every_fifth_of_a_second_in_order()
    {
        using var game = new ScreenGame(OneLevel());
        game.Click(Menu + "AgainButton");
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each round runs four frames of 0.05 s and then takes one sample, so the three
            // samples fall one picture apart.
            game.Host.StepSeconds(0.2f, 0.05f);
            seen.Add(game.Picture(User)!.name);
        }
        Assert.Equal(["Sprite/User1/4", "Sprite/User1/5", "Sprite/User1/6"], seen);
    }

    [Theory]
    [InlineData("PrivacyButton", "编辑器：隐私协议")]
    [InlineData("RankButton", "编辑器：显示排行榜：RankQOR")]
    [InlineData("ShareButton", "编辑器：Gc分享:Found an interesting game, come join our team!")]
    [InlineData("ChallengeButton", "编辑器：好友挑战：Come on, join the challenge")]
    public void Service_buttons_reach_the_platform_services(string button, string line)
    {
        using var game = new ScreenGame(OneLevel());
        game.Click(Menu + button);
        Assert.Contains(line, game.Host.Log.Lines);
        Assert.True(game.Shows(ScreenGame.Start));
    }

    [Fact]
    public void The_path_finder_check_walks_the_maze_and_logs_its_end()
    {
        using var game = new ScreenGame(OneLevel());
        var path = WindowManager.Instance.Get<PanelStart>()!.TestAStar();

        // The logged end reads (6, 4), while the last point of the returned path is built as (4,
        // 6): the two numbers appear in opposite order.
        Assert.Contains("(6, 4)", game.Host.Log.Lines);
        Assert.Equal([new(1, 2), new(2, 2), new(3, 2), new(4, 2), new(4, 3), new(4, 4), new(4, 5), new(4, 6)], path);
    }

    [Theory]
    [InlineData(false, "开始冒险")]
    [InlineData(true, "重新开始")]
    public void With_nothing_to_continue_the_new_run_button_is_the_one_offered(bool classic, string firstCaption)
    {
        using var game = new ScreenGame(OneLevel());
        ClassicMode.Set(classic);
        game.Step(0.05f);
        Assert.Equal(firstCaption, game.Label(Menu + "AgainButton/Text"));
        // Outside classic mode the continue button is tinted while there is nothing to continue,
        // and the hint opens with the new-run caption; in classic mode it stays white and the hint
        // differs.
        Assert.Equal(!classic, game.Find(Menu + "StartButton")!.GetComponent<Image>()!.color != Color.White);
        Assert.Equal(!classic, game.Label(Menu + "Hint").StartsWith(firstCaption, StringComparison.Ordinal));

        game.EnterTower();
        game.Tap(11, 5);
        // Esc from the level leads back to the start screen, now with a run in progress, so both
        // modes must show the same caption and a white continue button.
        game.Host.PressKey(Key.Escape);
        game.Host.RunUntil(() => game.Shows(ScreenGame.Start), "the start screen", 100, ScreenGame.Frame);
        game.Step(0.05f);

        Assert.Equal("重新开始", game.Label(Menu + "AgainButton/Text"));
        Assert.Equal(Color.White, game.Find(Menu + "StartButton")!.GetComponent<Image>()!.color);
    }

    private static void AssertChoice(ScreenGame game, int chosen)
    {
        // The heroes are 1 and 2, so 3 minus one gives the other: 3 - 1 = 2 and 3 - 2 = 1. The
        // chosen button shows the portrait, the other one its hero's first frame.
        var other = 3 - chosen;
        Assert.Equal($"Sprite/{chosen}", game.Picture(Heroes + $"Play{chosen}Button")!.name);
        Assert.Equal($"Sprite/User{other}/1", game.Picture(Heroes + $"Play{other}Button")!.name);
        Assert.Equal($"Sprite/User{chosen}/1", game.Picture(User)!.name);
        Assert.Equal(chosen, WindowManager.Instance.Get<PanelStart>()!.currentUserInt);
    }

    /// <summary>
    /// Read from the world matrix, so the offsets of the parents are included and nodes can be
    /// compared whatever they hang under.
    /// </summary>
    private static float Height(Node node) => RectLayout.WorldMatrix(node).Translation.Y;
}
