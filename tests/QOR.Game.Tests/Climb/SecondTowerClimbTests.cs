/*
 * Drives the second tower through the real screens: OnSecondTower picks it from the list, starts a
 * run at a chosen difficulty and waits for the level screen. Play then turns each tap of the
 * solver's route into a tap on the grid and steps frames until any battle is over. Stats reduces a
 * hero to a tuple, so that the game's hero can be compared with the solver's arrival or with an
 * earlier moment. The current level and the highest one are read from Prefs, which follow the
 * tower chosen, so the order of choosing first and reading later matters.
 */
using QOR.View;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Climb;

/// <summary>
/// The built-in second tower, chosen on the start screen's tower list and climbed tap by tap by the route its
/// designers' solver proved (<c>dotnet run --project tools/QOR.LevelCheck -- assets/StreamingAssets/towers/second/tower.json
/// --route tests/QOR.Game.Tests/Climb/second-route.json</c>): every ability is fought on the way, and the game agrees
/// with the tool on every arrival.
/// </summary>
public class SecondTowerClimbTests
{
    /// <summary>
    /// Each row is a node named by its tower, such as "second".
    /// </summary>
    private const string Rows = ScreenGame.Workstation + "/PanelTowers(Clone)/Bg/ScrollView/Viewport/Content";

    private const string Flyer = ScreenGame.Workstation + "/PanelFlyer(Clone)";

    private const string Choice = ScreenGame.Workstation + "/PanelDifficulty(Clone)";

    // A new run of the second tower at the difficulty of the button named.
    private static ScreenGame OnSecondTower(string difficulty = "NormalButton")
    {
        var game = new ScreenGame(null);
        game.Click(ScreenGame.Start + "/Menu/TowerButton");
        game.Step(0.1f);
        game.Click($"{Rows}/second");
        game.Step(0.1f);
        // Checked before the run starts, so a choice that did not take fails here and not as a
        // wrong hero later.
        Assert.Equal(TowerFolders.BuiltInId, CurrentTower.Folder?.Id);
        game.Click(ScreenGame.Start + "/Menu/AgainButton");
        game.Step(0.1f);
        game.Click($"{Choice}/Bg/{difficulty}");
        game.Host.RunUntil(() => game.Shows(ScreenGame.Level), "the walk to reach the level screen", 500, ScreenGame.Frame);
        game.Step(0.3f);
        return game;
    }

    [Theory]
    [InlineData("EasyButton", 649, "第1层 · 简单")]
    [InlineData("NormalButton", 580, "第1层 · 普通")]
    [InlineData("HardButton", 539, "第1层 · 困难")]
    public void A_new_run_is_started_at_the_difficulty_chosen_which_the_hud_names(string button, int strength, string shown)
    {
        using var game = OnSecondTower(button);
        Assert.Equal((strength, shown), (game.Hero.strength, game.Label(ScreenGame.Level + "/Up/CheckpointName")));
        // Stored is given the key with the tower's folder in front, which shows that the
        // difficulty is kept under this tower's own name.
        Assert.Equal((int)Difficulty.Current, World.Current.Prefs.Stored("towers/second/Difficulty"));
    }

    [Fact]
    public void The_proven_route_climbs_the_second_tower_to_its_fifteenth_floor_with_its_saves_apart()
    {
        var route = ClimbRoute.Load("second-route.json");
        using var game = OnSecondTower();
        // Read after the new run has begun, so the comparison at the end covers what the climb
        // itself writes.
        var shippedHero = File.ReadAllBytes(game.DataPath("UserInfo.json"));

        foreach (var level in route.levels)
        {
            // Comparing on every arrival, before the first tap, makes a disagreement with the
            // solver fail on the level after the one where it arose.
            Assert.Equal(level.level, Prefs.GetInt("CurrentCheckpoint", 1));
            Assert.Equal(Stats(level.arrival), Stats(game.Hero));
            foreach (var tap in level.taps) Play(game, tap);
        }

        Assert.Equal((15, 15), (route.levels[^1].level, Prefs.GetInt("MaxCheckpoint", 1)));
        Assert.Equal(shippedHero, File.ReadAllBytes(game.DataPath("UserInfo.json")));
        Assert.True(File.Exists(game.DataPath("towers/second/CheckpointInfo.json")));
        // Its saves' folder is no tower of the list.
        Assert.DoesNotContain(TowerFolders.List(World.Current.Folders), t => t.Id == TowerFolders.BuiltInId);
        // The shipped tower's leaderboard holds no level of this climb.
        var ranks = game.DataPath("RankInfo.json");
        // No leaderboard file at all also means that nothing of this climb was recorded there.
        if (File.Exists(ranks))
            Assert.DoesNotContain(StoreJson.Deserialize<Kiv.Util.Desktop.RankInfo>(File.ReadAllBytes(ranks)).boards.SelectMany(b => b.runs), r => r.score > 1);
    }

    [Fact]
    public void G_opens_the_flyer_once_it_is_held_and_a_flight_to_a_reached_floor_is_undone_by_Z()
    {
        var route = ClimbRoute.Load("second-route.json");
        using var game = OnSecondTower();
        game.Host.PressKey(Key.G);
        game.Step(0.1f);
        Assert.Equal((false, GameTexts.FlyerNotHeld), (game.Shows(Flyer), Notice.CurrentText));

        // The taps of the first two levels end on the third floor, so three floors have been
        // reached.
        foreach (var tap in route.levels.Take(2).SelectMany(l => l.taps)) Play(game, tap);
        var onThree = Stats(game.Hero);
        Assert.Equal(3, Prefs.GetInt("CurrentCheckpoint", 1));
        game.Host.PressKey(Key.G);
        game.Step(0.1f);
        Assert.True(game.Shows(Flyer));
        Assert.Equal(["1", "2", "3"], game.Find(Flyer + "/Bg/ScrollView/Viewport/Content")!.Children.Select(r => r.name));
        // One active dot for each cell of the 11 x 11 map: 121.
        Assert.Equal(121, game.Find(Flyer + "/Bg/ScrollView/Viewport/Content/1/Map")!.Children.Count(d => d.ActiveSelf));

        game.Click(Flyer + "/Bg/ScrollView/Viewport/Content/1");
        game.Step(0.3f);

        Assert.False(game.Shows(Flyer));
        Assert.Equal((1, 10, 6), (Prefs.GetInt("CurrentCheckpoint", 1), game.Hero.posX, game.Hero.posY));
        // Item5 of the tuple is the strength: the flight changes the floor and the position but
        // costs no strength.
        Assert.Equal(onThree.Item5, game.Hero.strength);
        game.Host.PressKey(Key.Z);
        game.Step(0.3f);
        // One undo brings back the floor and every compared value together, the position included.
        Assert.Equal((3, onThree), (Prefs.GetInt("CurrentCheckpoint", 1), Stats(game.Hero)));
        game.Click(ScreenGame.Level + "/Up/FlyButton");
        game.Step(0.1f);
        Assert.True(game.Shows(Flyer));
    }

    [Fact]
    public void The_shipped_tower_has_no_flyer_button_and_G_does_nothing()
    {
        using var game = new ScreenGame(null);
        game.EnterTower();
        Assert.False(game.Shows(ScreenGame.Level + "/Up/FlyButton"));
        game.Host.PressKey(Key.G);
        game.Step(0.1f);
        Assert.False(game.Shows(Flyer));
        // Without a flyer in this tower the key must not even give the refusal that the second
        // tower shows.
        Assert.NotEqual(GameTexts.FlyerNotHeld, Notice.CurrentText);
    }

    private static void Play(ScreenGame game, ClimbRoute.Tap tap)
    {
        // Cells are numbered from 0, row by row, while Tap takes a row and a column from 1: cell
        // 115 gives 115 / 11 + 1 = 11 and 115 % 11 + 1 = 6.
        game.Tap(tap.cell / 11 + 1, tap.cell % 11 + 1);
        // A battle plays out in full here, frame by frame, and the cap keeps one that does not end
        // from hanging the test.
        for (var i = 0; i < 20_000 && game.IsOpen<Fight>(); i++) game.Host.Step(ScreenGame.Frame);
        game.Host.StepFrames(2, ScreenGame.Frame);
        // This helper only taps and buys nothing, so a route with purchases has to fail here
        // instead of drifting from the solver's hero.
        Assert.Empty(tap.buy);
    }

    /// <summary>
    /// The order of the fields matters to callers that pick one by its position, as the flyer test
    /// does with Item5.
    /// </summary>
    private static (int, int, int, int, int, int, int, int, int, int) Stats(User u) =>
        (u.hp, u.attack, u.defend, u.money, u.strength, u.posX, u.posY, u.yellowKey, u.blueKey, u.redKey);
}
