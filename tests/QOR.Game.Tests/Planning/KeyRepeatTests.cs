/*
 * Holds or taps arrow keys on a running level, steps it frame by frame and checks where the hero
 * ends up, what strength he has left and what the tip log says. A held key repeats after a delay,
 * and a press made during a step is kept for when that step ends.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;

namespace QOR.Game.Tests.Planning;

public class KeyRepeatTests
{
    [Fact]
    public void A_held_direction_steps_at_once_again_after_the_delay_then_at_the_walk_s_pace_and_stops_on_release()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 1, '@'))] });
        var input = play.Host.World.Input;

        input.KeyDown(Key.Right);
        var columns = new List<int>();
        for (var frame = 1; frame <= 50; frame++)
        {
            play.Host.Step(LevelPlay.Frame);
            if (frame % 5 == 0) columns.Add(play.At.Item2);
        }
        input.KeyUp(Key.Right);
        play.Step(1f);

        // 0.1 s a sample: the press, the wait of 0.35 s, then a step each time the last one has ended.
        Assert.Equal([2, 2, 2, 3, 3, 4, 4, 4, 5, 5], columns);
        // Four steps from column 1 in all; the second that passed after the release added none.
        Assert.Equal(((6, 5), 96), (play.At, play.Hero.strength));
    }

    [Fact]
    public void A_key_held_against_a_locked_door_says_so_once()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'), (6, 7, 'Y'))] });

        play.Host.World.Input.KeyDown(Key.Right);
        // Long enough for the key to repeat several times, yet the log holds a single line.
        play.Step(1.5f);
        play.Host.World.Input.KeyUp(Key.Right);

        Assert.Equal(((6, 6), GameTexts.NoKeyOfType[1] + "\n"), (play.At, play.Tips));
    }

    [Fact]
    public void One_press_during_a_key_s_step_is_played_after_it_and_the_others_are_dropped()
    {
        using var play = new LevelPlay(new Tower { Levels = [Tower.Open((6, 6, '@'))] });

        play.Host.PressKey(Key.Right);
        play.Host.PressKey(Key.Down);
        play.Host.PressKey(Key.Left);
        play.Host.PressKey(Key.Left);
        play.Step(1f);

        // Right is played at once and Down kept, while both Lefts are dropped: two steps, 2
        // strength.
        Assert.Equal(((7, 7), 98), (play.At, play.Hero.strength));
    }
}
