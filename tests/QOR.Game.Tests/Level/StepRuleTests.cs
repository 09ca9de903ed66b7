/*
 * Pins the rules of a single move: doors, floor, merchant, the map's edge and running out of
 * strength. The preference IsHaveAStarShoes selects the mode, 0 for one step at a time and 1 for
 * walking, and it has to be set before the level screen opens. Tests that take a shoes argument
 * hold the same rule in both modes. Results are read from the live level, the HUD labels and the
 * saved files, so a change that reaches only one of them fails.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Level;

public class StepRuleTests
{
    private static LevelPlay OneStep(Tower tower) => new(tower, () => Prefs.SetInt("IsHaveAStarShoes", 0));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_door_takes_a_key_of_its_colour_and_opens_in_both_modes(int shoes)
    {
        // The door at (6, 7) has flat index 5 * 11 + 6 = 61 in gridInfo. Once opened it must be
        // floor (type 1) in the save and 0 in mapArr, or later searches would still go round it.
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'B'))] };
        tower.Hero.blueKey = 1;
        using var play = new LevelPlay(tower, () => Prefs.SetInt("IsHaveAStarShoes", shoes));

        play.Press("Right");

        Assert.Equal((6, 7), play.At);
        Assert.Equal((0, 99), (play.SavedHero().blueKey, play.SavedHero().strength));
        Assert.Equal(("0", 1), (play.Label("Up/Key/1/Text"), play.SavedLevel(1).gridInfo[5 * 11 + 6].type));
        Assert.Equal(0, play.Level.mapArr[6, 7]);
    }

    [Fact]
    public void A_door_without_its_key_refuses_with_a_message_when_walking_and_silently_in_one_step_mode()
    {
        var levels = new List<string[]> { Tower.Open((6, 6, '@'), (6, 7, 'Y')) };
        // The braces dispose the first game before the second boots, because both are reached
        // through the same static instances.
        using (var walking = new LevelPlay(new Tower { Levels = levels }, () => ClassicMode.Set(true)))
        {
            walking.Press("Right");
            Assert.Equal(((6, 6), "<color=purple>钥匙不足</color>\n", 100), (walking.At, walking.Tips, walking.Hero.strength));
        }
        using var stepping = new LevelPlay(new Tower { Levels = levels }, () =>
        {
            Prefs.SetInt("IsHaveAStarShoes", 0);
            ClassicMode.Set(true);
        });
        stepping.Press("Right");
        Assert.Equal(((6, 6), "", 100), (stepping.At, stepping.Tips, stepping.Hero.strength));
    }

    [Fact]
    public void A_floor_step_costs_one_strength_and_stores_the_new_cell_with_it()
    {
        using var play = OneStep(new Tower { Levels = [Tower.Open((6, 6, '@'))] });

        play.Press("Down");

        Assert.Equal((7, 6), play.At);
        Assert.Equal((99, 7, 6), (play.SavedHero().strength, play.SavedHero().posX, play.SavedHero().posY));
        Assert.Equal("99", play.Label("Up/Strength/Text"));
        var left = play.Cell(6, 6);
        var entered = play.Cell(7, 6);
        // The icon moves with the hero: the cell he left turns transparent and loses its flag, and
        // the one he entered gains both.
        Assert.Equal((0f, false), (left.iconImage!.color.a, left.isUserOrEnemy));
        Assert.Equal((1f, true, 0), (entered.iconImage!.color.a, entered.isUserOrEnemy, entered.index));
    }

    [Fact]
    public void A_tap_away_from_the_offered_cells_hides_the_arrows_and_the_next_tap_only_brings_them_back()
    {
        using var play = OneStep(new Tower { Levels = [Tower.Open((6, 6, '@'))] });

        // (2, 2) is no neighbour of (6, 6), so this tap only hides the arrows. The next tap,
        // though on a neighbour, is spent on showing them, and only the third one moves the hero.
        play.Tap(2, 2);
        Assert.False(play.Cell(6, 7).indicatorPro!.ActiveSelf);
        play.Tap(6, 7);
        Assert.True(play.Cell(6, 7).indicatorPro!.ActiveSelf);
        Assert.Equal((6, 6), play.At);
        play.Tap(6, 7);

        Assert.Equal((6, 7), play.At);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_no_strength_left_any_step_opens_the_defeat_panel_instead(int shoes)
    {
        // One point of strength still pays for the step to (6, 7). The merchant above that cell
        // shows the order of checks: with 0 left, the defeat panel comes up and the shop is never
        // opened.
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (5, 7, '$'))] };
        tower.Hero.strength = 1;
        using var play = new LevelPlay(tower, () => Prefs.SetInt("IsHaveAStarShoes", shoes));

        play.Press("Right");
        Assert.Equal(((6, 7), 0), (play.At, play.SavedHero().strength));
        // In walking mode a step keeps the mask up for 0.2 seconds and would swallow the next
        // press; 0.3 seconds outlasts it.
        play.Step(0.3f);
        play.Press("Up");

        Assert.Equal(((6, 7), 0), (play.At, play.Hero.strength));
        Assert.True(WindowManager.Instance.Get<PanelLose>()?.IsVisible());
        Assert.Null(WindowManager.Instance.Get<PanelStore>());
        Assert.Contains("编辑器：显示失败面板", play.Host.Log.Lines);
    }

    [Fact]
    public void The_merchant_opens_the_shop_for_the_level_screen_and_the_hero_stays_for_free()
    {
        using var play = OneStep(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, '$'))] });

        play.Press("Right");

        var store = WindowManager.Instance.Get<PanelStore>();
        Assert.True(store?.IsVisible());
        Assert.Same(play.Screen, store!.panelFight);
        Assert.Equal(((6, 6), 100), (play.At, play.Hero.strength));
    }

    [Fact]
    public void A_direction_beyond_the_edge_moves_nothing_but_is_still_reported()
    {
        // In flat indices (6, 1) is 55 and (5, 11) is 54, so plain subtraction would wrap the hero
        // to the end of the row above. The move must be reported as -1 instead.
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 1, '@'), (5, 11, '.'))] });

        play.Press("Left");
        // Gives a walk started by mistake time to show itself before the position is checked.
        play.Step(0.5f);

        Assert.Equal(((6, 1), 100), (play.At, play.Hero.strength));
        Assert.Equal(["编辑器：方向键点击：-1"], play.Host.Log.Lines.Where(l => l.StartsWith("编辑器：方向键点击", StringComparison.Ordinal)));
    }
}
