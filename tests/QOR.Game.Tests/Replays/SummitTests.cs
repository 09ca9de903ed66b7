using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Replays;

/// <summary>The top's stairs: "继续探索!", then outside classic mode the summit panel with the run's statistics.</summary>
public class SummitTests
{
    private const string Summit = "UIRoot(Clone)/Workstation/PanelSummit(Clone)";

    // Six levels, each with the stairs up one step above where the hero arrives.
    private static Tower Stairs() => new()
    {
        Levels = [Tower.Open((11, 6, '@'), (10, 6, '^')), .. Enumerable.Range(0, 5).Select(_ => Tower.Open((11, 6, 'u'), (10, 6, '^')))],
    };

    private static void Climb(LevelPlay play)
    {
        for (var i = 0; i < 6; i++)
        {
            play.Tap(10, 6);
            play.FinishWalk();
            play.Step(0.5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_summit_panel_follows_the_top_line_outside_classic_mode(bool classic)
    {
        using var play = new LevelPlay(Stairs(), () => QOR.ClassicMode.Set(classic));
        Climb(play);

        Assert.EndsWith("继续探索!", play.Tips.TrimEnd());
        Assert.Equal(!classic, WindowManager.Instance.Get<PanelSummit>()?.IsVisible() ?? false);
        if (classic) return;
        Assert.Contains("到达时的体力：第1关 ", play.Host.FindNode(Summit + "/Bg/Lines")!.GetComponent<Text>()!.text);
        play.Host.Click(Summit + "/Bg/WatchButton");
        play.Step(0.1f);
        var replay = WindowManager.Instance.Get<PanelReplay>()!;
        Assert.True(replay.IsVisible());
        // The five climbs; the tap on the top stairs changes nothing, so it is no command of the record.
        Assert.Equal(5, replay.Cursor.Count);
    }
}
