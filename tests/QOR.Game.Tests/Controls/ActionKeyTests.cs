/*
 * Checks the keyboard's actions on small towers built for the purpose: the undo keys on the level
 * and the defeat panel, and the key help's text on each screen. Undo is judged by the hero's cell
 * and strength, the help by its exact labels, colour tags included.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Controls;

public class ActionKeyTests
{
    private const string Help = ScreenGame.Workstation + "/PanelKeys(Clone)/Bg";

    [Theory]
    [InlineData("Z")]
    [InlineData("Backspace")]
    [InlineData("Control+Z")]
    public void Each_undo_key_takes_back_a_step_on_the_level_and_the_last_step_on_the_defeat_panel(string keys)
    {
        var tower = new Tower { Levels = [Tower.Open((6, 6, '@'))], Hero = new() { hp = 100, attack = 10, defend = 5, strength = 2 } };
        using var play = new LevelPlay(tower, () => Prefs.SetInt(PrefKeys.IsHaveAStarShoes, 0));
        play.Press("Down");
        Press(play, keys);
        Assert.Equal(((6, 6), 2), (play.At, play.Hero.strength));

        // The first step leads to (7, 6) with strength 1 and the second spends the last of it.
        // Undo returns to the state before that second step, so the third press adds no step of
        // its own.
        play.Press("Down");
        play.Press("Down");
        play.Press("Down");
        Assert.True(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Press(play, keys);

        Assert.False(WindowManager.Instance.Get<PanelLose>()!.IsVisible());
        Assert.Equal(((7, 6), 1), (play.At, play.Hero.strength));
    }

    [Fact]
    public void The_key_help_names_each_action_s_keys_the_arrows_as_one_and_the_defeat_s_undo_without_its_ctrl_form()
    {
        using var game = new ScreenGame(new Tower { Levels = [Tower.Open((11, 6, '@'), (10, 6, 'm'))] });
        game.EnterTower();
        game.Host.PressKey(Key.F1);
        // Lines cuts each entry at its first full-width space only, so "方向键 / W A S D", with its
        // plain spaces, stays whole in gold.
        Assert.Equal(
            Lines("方向键 / W A S D　走一步，按住连续走", "鼠标左键　点格子走过去", "Z / Backspace / Ctrl+Z　撤销上一步",
                "V　显示 / 隐藏怪物伤害", "F5　存档", "F9　读档", "Esc　返回主页（进度已保存）", "鼠标滚轮　翻看提示"),
            game.Label(Help + "/Keys"));
        // The last line holds two gold keys and so is written out, as Lines colours just the first
        // part of an entry.
        Assert.Equal(
            Lines("F1　按键说明（再按一次关闭）", "F11　全屏 / 窗口", "M　静音 / 恢复声音") + "\n<color=#F2C14E>Tab</color>　选按钮　　<color=#F2C14E>Enter / 空格</color>　按下",
            game.Label(Help + "/Everywhere"));
        game.Host.PressKey(Key.F1);

        // Steps from (11, 6) onto the monster at (10, 6), so the help now opens over a battle.
        game.Host.PressKey(Key.Up);
        game.Host.PressKey(Key.F1);
        Assert.Equal(Lines("空格 / Enter　跳过战斗"), game.Label(Help + "/Keys"));
        game.Host.PressKey(Key.F1);

        WindowManager.Instance.Open<PanelLose>(false);
        game.Host.PressKey(Key.F1);
        Assert.Equal(Lines("Z / Backspace　撤销最后一步", "Esc　返回主页"), game.Label(Help + "/Keys"));
    }

    // Holds every key of "Control+Z" for one frame, then lets the level settle.
    private static void Press(LevelPlay play, string keys)
    {
        var held = keys.Split('+').Select(Enum.Parse<Key>).ToList();
        // All keys go down before the frame is stepped, so a combination is seen as held together.
        held.ForEach(play.Host.World.Input.KeyDown);
        play.Host.Step(LevelPlay.Frame);
        held.ForEach(play.Host.World.Input.KeyUp);
        play.Step(0.3f);
    }

    // The key help's lines: the keys in gold, then what they do.
    private static string Lines(params string[] lines) =>
        string.Join("\n", lines.Select(l => l.Split('　', 2)).Select(p => $"<color=#F2C14E>{p[0]}</color>　{p[1]}"));
}
