/*
 * Checks how the level board treats runs with and without a valid record, and what Share writes. A
 * run climbed in the game leaves a record file named after the player's id and run, while one put
 * straight into Ranks has none. Shown opens the panel and reads its rows, so a change to a record
 * file shows up at the next opening. Classic mode switches all this off: no run is struck out and
 * no record is shared.
 */
using Kiv.Util.Desktop;
using QOR.Engine;
using QOR.Game.Tests.Screens;
using QOR.Replays;
using QOR.View;

namespace QOR.Game.Tests.Platform;

/// <summary>Outside classic mode the level board ranks the runs its records prove, strikes out the rest and watches the proven ones.</summary>
public class ProvenBoardTests
{
    private const string Rows = DesktopGame.Rank + "/Bg/ScrollView/Viewport/Content";

    /// <summary>
    /// Clicks the menu's RankButton, so the game must be on the start screen; callers close the
    /// panel before they open it again.
    /// </summary>
    private static List<(string Place, string Player, bool Watch, bool Struck, string Reason)> Shown(DesktopGame game)
    {
        game.Click(DesktopGame.Menu + "RankButton");
        game.Step();
        var rows = game.Game.Find(Rows)!.Children.Where(r => r.IsAlive).Select(r => (
            r.Find("Place")!.GetComponent<Text>()!.text, r.Find("Player")!.GetComponent<Text>()!.text,
            r.Find("WatchButton")!.ActiveSelf, r.Find("Strike")!.ActiveSelf, r.Find("Reason")!.GetComponent<Text>()!.text)).ToList();
        return rows;
    }

    [Fact]
    public void A_climbed_run_is_ranked_and_watched_another_without_a_record_or_with_a_tampered_one_is_struck_out_with_the_reason()
    {
        using var game = new DesktopGame();
        game.Game.EnterTower("AgainButton");
        game.Game.Tap(10, 6);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Step();
        game.Layer.Ranks.Save("RankQOR", 5, new PlayerInfo { openID = "0123abcd", run = 1 }, "小红", 1, DesktopGame.Now);
        var kept = game.Game.DataPath(RankRecords.FileOf(game.Layer.Player.openID, game.Layer.Player.run)!);

        // The proven level 2 takes first place above an unproven level 5, which gets a dash for
        // its place and the reason.
        Assert.Equal([("1", "小明（我）", true, false, ""), ("—", "小红", false, true, "未通过验证：没有录像")], Shown(game));
        game.Click(DesktopGame.Rank + "/Bg/CloseButton");

        var record = File.ReadAllText(kept);
        // Changes only the level the record claims, while its moves still end on level 2. The line
        // break before and the space after keep the match to a whole number at the start of a
        // line.
        File.WriteAllText(kept, record.Replace("\nend 2 ", "\nend 3 ", StringComparison.Ordinal));
        var (place, _, watch, struck, reason) = Shown(game).Single(r => r.Player == "小明（我）");
        Assert.Equal(("—", false, true), (place, watch, struck));
        Assert.StartsWith("未通过验证：the record claims level 3", reason);
        game.Click(DesktopGame.Rank + "/Bg/CloseButton");

        // With its text restored the record holds again, so the row gets its WatchButton back.
        File.WriteAllText(kept, record);
        Shown(game);
        // The row's node name is looked up for the path. The first live row is the proven run,
        // since struck ones come after it.
        game.Click($"{Rows}/{game.Game.Find(Rows)!.Children.First(r => r.IsAlive).name}/WatchButton");
        game.Step();
        Assert.True(WindowManager.Instance.Get<PanelReplay>() is { } replay && replay.IsVisible());
        // Passes whether the panel is hidden or no longer there.
        Assert.False(WindowManager.Instance.Get<PanelRank>()?.IsVisible() ?? false);
    }

    [Fact]
    public void In_classic_mode_the_board_is_as_first_made_and_every_run_is_ranked()
    {
        using var game = new DesktopGame();
        QOR.ClassicMode.Set(true);
        game.Layer.Ranks.Save("RankQOR", 5, new PlayerInfo { openID = "0123abcd", run = 1 }, "小红", 1, DesktopGame.Now);

        // The same run without a record is now ranked first, with no strike or reason, and there
        // is nothing to watch.
        Assert.Equal([("1", "小红", false, false, "")], Shown(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Share_saves_the_best_proven_runs_record_beside_the_picture_outside_classic_mode(bool classic)
    {
        using var game = new DesktopGame();
        QOR.ClassicMode.Set(classic);
        game.Game.EnterTower("AgainButton");
        game.Game.Tap(10, 6);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Step();

        game.Click(DesktopGame.Menu + "ShareButton");
        game.Step();

        // The fixed clock and the game's own home folder make this path known beforehand.
        var record = Path.Combine(game.Home, "Pictures", "QOR", "QOR-20261224-093000.qorrec");
        Assert.Equal(!classic, File.Exists(record));
        var said = Notice.CurrentText!.Split('\n');
        // Outside classic mode the notice gains a line for the record, placed second.
        Assert.Equal(classic ? 2 : 3, said.Length);
        if (classic) return;
        Assert.Equal(GameTexts.ShareRecordSaved + "~/Pictures/QOR/QOR-20261224-093000.qorrec", said[1]);
        // The record is checked against a tower parsed afresh from the same level text, so it has
        // to hold without the running game.
        var tower = TowerText.Parse(DesktopGame.OneLevel().Document());
        Assert.True(RecordFiles.Check(File.ReadAllBytes(record), tower).Result is { Holds: true, Rankable: true, End.Level: 2 });
    }
}
