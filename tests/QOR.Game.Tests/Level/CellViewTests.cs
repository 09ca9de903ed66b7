/*
 * Checks what a cell of the level draws: the picture for its content, the frames it steps through,
 * and what appears once content beneath the hero is revealed. Each test builds a Tower from marks,
 * opens it through LevelPlay and reads the GridPro at a cell. Monsters and the hero have
 * isUserOrEnemy set and take their pictures from ConfigData by id.
 */
using QOR.Engine;
using QOR.Manager;

namespace QOR.Game.Tests.Level;

public class CellViewTests
{
    [Fact]
    public void Icons_are_drawn_by_cell_type()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (1, 1, '$'), (1, 2, 'B'), (1, 3, 'y'), (1, 4, '#'), (1, 5, '^'))] });

        string[] icons = [.. Enumerable.Range(1, 5).Select(c => play.Cell(1, c).iconImage!.sprite?.name ?? "")];

        Assert.Equal(["Sprite/Floor/5", "Sprite/Floor/4002", "Sprite/Treasure/2001", "Sprite/Floor/71", "Sprite/Floor/10"], icons);
        // Plain floor draws nothing: its icon stays fully transparent, and it is not animated.
        Assert.Equal((0f, false), (play.Cell(2, 2).iconImage!.color.a, play.Cell(2, 2).isUserOrEnemy));
        Assert.Equal(1f, play.Cell(1, 3).iconImage!.color.a);
    }

    /// <summary>A key at (6, 7) hides a monster, a door or another treasure; the hero picks it up and steps back off.</summary>
    [Theory]
    [InlineData(3001, "Sprite/Enemy/3001/1", true)]
    [InlineData(4002, "Sprite/Floor/4002", false)]
    [InlineData(2005, "Sprite/Treasure/2005", false)]
    public void Content_revealed_under_the_hero_is_drawn_as_soon_as_he_steps_off_it(int hidden, string sprite, bool animated)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'k'))], Cells = { ['k'] = (2001, hidden) } };
        using var play = new LevelPlay(tower);

        // 32 frames in all (a press takes two), so an animated monster is at its first picture.
        play.Press("Right");
        play.Step(0.28f);
        play.Press("Left");
        play.Step(0.28f);

        var revealed = play.Cell(6, 7);
        Assert.Equal((sprite, 1f, animated), (revealed.iconImage!.sprite?.name, revealed.iconImage.color.a, revealed.isUserOrEnemy));
        Assert.Equal((6, 6), play.At);
    }

    [Fact]
    public void Monsters_and_the_hero_step_through_their_frames_five_times_a_second()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (3, 3, 'm'))] });
        var monster = play.Cell(3, 3);
        var frames = ConfigData.Instance.GetSpriteArrByID(3001);
        // Opening the level has already run frames, so the timer goes back to zero to start the
        // samples from a known moment.
        monster.timer = 0;

        var shown = new List<Sprite?> { monster.iconImage!.sprite };
        for (var i = 0; i < 5; i++)
        {
            play.Step(0.2f);
            shown.Add(monster.iconImage.sprite);
        }

        Assert.Equal(4, frames.Length);
        // The first picture is sampled twice, once before stepping and once after 0.2 s; then each
        // 0.2 s brings the next one, and frames[3] wraps to frames[0].
        Assert.Equal([frames[0], frames[0], frames[1], frames[2], frames[3], frames[0]], shown);
        Assert.True(play.Cell(6, 6).isUserOrEnemy);
        // The hero's timer was not reset, so the check asks only that his picture is one of his
        // frames.
        Assert.Contains(play.Cell(6, 6).iconImage!.sprite, ConfigData.Instance.GetSpriteArrByID(1));
    }

    [Fact]
    public void The_second_hero_look_draws_the_hero_from_its_own_frames_wherever_he_goes()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] }, () => Prefs.SetInt("CurrentUserID", 2));
        var look = ConfigData.Instance.GetSpriteArrByID(2);

        Assert.Same(look[0], play.Cell(6, 6).iconImage!.sprite);
        play.Press("Up");

        // Same compares references, so the cell he enters must hold the very array that ConfigData
        // returns for look 2.
        Assert.Same(look, play.Cell(5, 6).iconSpriteArr);
        Assert.Same(look[0], play.Cell(5, 6).iconImage!.sprite);
    }
}
