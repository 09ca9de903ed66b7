/*
 * Replays a stored route on the real level screen and compares the hero with the solver's
 * prediction on arrival at each level. Play taps a cell, waits for any fight to end and then does
 * the shopping listed for that tap. The steps build on one another, since hero and tower carry
 * over from tap to tap.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Climb;

/// <summary>Plays the solver's route tap by tap on the real level screen: the tower can be climbed, and tool and game agree on the rules.</summary>
public class ClimbReplayTests
{
    private const string Store = ScreenGame.Workstation + "/PanelStore(Clone)";

    [Fact]
    public void The_solver_route_climbs_to_the_top_with_the_predicted_hero_on_every_level()
    {
        var route = ClimbRoute.Load();
        using var game = new ScreenGame(null);
        game.EnterTower("AgainButton");

        foreach (var level in route.levels)
        {
            // Level and hero are compared before the level's taps, so a difference shows up on the
            // first arrival after it arose.
            Assert.Equal(level.level, Prefs.GetInt("CurrentCheckpoint", 1));
            Assert.Equal(Stats(level.arrival), Stats(game.Hero));
            foreach (var tap in level.taps) Play(game, tap);
        }
        // Keeps a shortened route file from passing: the last level must be 6.
        Assert.Equal(6, route.levels[^1].level);
    }

    private static void Play(ScreenGame game, ClimbRoute.Tap tap)
    {
        // Cells are numbered from 0 in rows of 11, while Tap counts from 1: cell 25 becomes 25 /
        // 11 + 1 = 3 and 25 % 11 + 1 = 4.
        game.Tap(tap.cell / 11 + 1, tap.cell % 11 + 1);
        FinishBattle(game);
        if (tap.buy.Count == 0) return;
        Assert.True(game.Shows(Store), $"the shop did not open at cell {tap.cell}");
        // One click per entry, so a good listed twice is bought twice.
        foreach (var good in tap.buy) game.Click($"{Store}/Bg/Goods/{GoodSlot(good)}/{good}");
        game.Click(Store + "/Bg/BackButton");
    }

    private static void FinishBattle(ScreenGame game)
    {
        // Without a fight the loop ends at once; the cap of 3000 frames keeps a fight that does
        // not end from hanging the test.
        for (var i = 0; i < 3000 && game.IsOpen<Fight>(); i++) game.Host.Step(ScreenGame.Frame);
        game.Host.StepFrames(2, ScreenGame.Frame);
    }

    private static int GoodSlot(string good) => good switch
    {
        "SapphireButton" => 1,
        "RubyButton" => 2,
        "AppleButton" => 3,
        "PotionButton" => 4,
        _ => throw new ArgumentException($"unknown good {good}"),
    };

    /// <summary>
    /// Tuples compare by value, and the position is part of them, so the arrival cell is checked as
    /// well.
    /// </summary>
    private static (int, int, int, int, int, int, int, int, int, int) Stats(User u) =>
        (u.hp, u.attack, u.defend, u.money, u.strength, u.posX, u.posY, u.yellowKey, u.blueKey, u.redKey);
}
