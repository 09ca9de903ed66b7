/*
 * Saves results through GcFacade to the desktop layer that DesktopGame installs, and checks them
 * in the rank panel's rows, in the board file on disk and in the callbacks. The panel has to be
 * opened and a step played before its rows are read, and callbacks answer only once a later frame
 * has run. Tests about a restart start two games one after the other on one folder, which they
 * create and delete themselves. Where bare SaveRank calls must be ranked on the level board,
 * classic mode is set first.
 */
using Kiv.Util;
using Kiv.Util.Desktop;
using Kiv.Util.Vo;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Platform;

public class LeaderboardTests
{
    private const string Rows = DesktopGame.Rank + "/Bg/ScrollView/Viewport/Content";

    [Fact]
    public void Three_runs_reaching_2_4_and_3_are_listed_best_first_with_one_best_and_their_history_in_order()
    {
        using var game = new DesktopGame();
        // The board as first made: outside classic mode only runs proven by their records are ranked.
        QOR.ClassicMode.Set(true);
        var facade = GcFacade.Instance;
        // Each inner array is one run, and QorResetGame before it keeps the runs apart. The second
        // run reports 3 and then 4, which must end as one history entry of 4 and not as two.
        foreach (var levels in new[] { new[] { 2 }, [3, 4], [3] })
        {
            facade.QorResetGame();
            foreach (var level in levels) facade.SaveRank("RankQOR", level, null);
        }

        game.Click(DesktopGame.Menu + "RankButton");
        game.Step();

        Assert.Equal([("1", "小明（我）", "第4关"), ("2", "小明（我）", "第3关"), ("3", "小明（我）", "第2关")], ShownRows(game));
        Assert.Equal(("剑士", "2026-12-24"), (Text(FirstRow(game), "Hero/Name"), Text(FirstRow(game), "Date")));
        Assert.False(game.Game.Shows(DesktopGame.Rank + "/Bg/Empty"));
        var board = Assert.Single(Saved(game).boards);
        // The best list keeps one entry for the player, the highest score, while the history keeps
        // the runs in the order they were played: 2, 4, 3.
        Assert.Equal(4, Assert.Single(board.best).score);
        Assert.Equal([2d, 4, 3], board.runs.Select(r => r.score));
        Assert.Equal(3, board.runs.Select(r => r.run).Distinct().Count());
    }

    [Fact]
    public void The_board_fills_as_the_player_climbs_and_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("qor-rank-").FullName;
        try
        {
            using (var game = new DesktopGame(folder: folder))
            {
                game.Click(ScreenGame.Start + "/Heroes/Play2Button");
                game.Game.EnterTower("AgainButton");
                // The tap is on the stairs '^' of DesktopGame.OneLevel, which lead to level 2. No
                // test code calls SaveRank here, so the climb itself has to fill the board.
                game.Game.Tap(10, 6);
            }
            // Declared inside the try, so this game is disposed before the finally block deletes
            // the folder it uses.
            using var again = new DesktopGame(folder: folder);

            again.Click(DesktopGame.Menu + "RankButton");
            again.Step();

            Assert.Equal([("1", "小明（我）", "第2关")], ShownRows(again));
            Assert.Equal("火法师", Text(FirstRow(again), "Hero/Name"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_empty_board_says_so_and_another_players_runs_are_not_marked()
    {
        using var game = new DesktopGame();
        QOR.ClassicMode.Set(true);
        game.Click(DesktopGame.Menu + "RankButton");
        game.Step();
        Assert.True(game.Game.Shows(DesktopGame.Rank + "/Bg/Empty"));
        Assert.Empty(ShownRows(game));
        // The panel is closed and opened again after the saves, so that it lists the board anew.
        game.Click(DesktopGame.Rank + "/Bg/CloseButton");

        // The facade's SaveRank takes no player, so another player's run goes straight into the
        // store.
        game.Layer.Ranks.Save("RankQOR", 5, new PlayerInfo { openID = "someone-else", run = 1 }, "小红", 1, DesktopGame.Now);
        GcFacade.Instance.SaveRank("RankQOR", 3, null);
        game.Click(DesktopGame.Menu + "RankButton");
        game.Step();

        Assert.Equal([("1", "小红", "第5关"), ("2", "小明（我）", "第3关")], ShownRows(game));
    }

    [Fact]
    public void Every_write_replaces_the_file_atomically_keeping_the_last_as_bak()
    {
        using var game = new DesktopGame();
        GcFacade.Instance.SaveRank("RankQOR", 2, null);
        GcFacade.Instance.SaveRank("RankQOR", 3, null);

        var bytes = File.ReadAllBytes(game.Game.DataPath(RankStore.FileName));
        // The file starts with the UTF-8 byte order mark.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal(3, Saved(game).boards[0].best[0].score);
        // The backup holds the state before the last write: after saving 2 and then 3, the file
        // says 3 and the backup 2.
        var backup = StoreJson.Deserialize<RankInfo>(File.ReadAllBytes(game.Game.DataPath(RankStore.FileName + ".bak")));
        Assert.Equal(2, backup.boards[0].best[0].score);
        Assert.DoesNotContain(Directory.GetFiles(game.Game.Host.WritableFolder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two cases are broken JSON and a wrong root. The next two parse, but hold a null
    /// where a board or its best list belongs, so parsing alone is not enough to accept a file. The
    /// last has no backup to fall back on.
    /// </summary>
    [Theory]
    [InlineData("{\"boards\":[", true)]
    [InlineData("[1,2]", true)]
    [InlineData("{\"boards\":[null]}", true)]
    [InlineData("{\"boards\":[{\"rankName\":\"RankQOR\",\"best\":null}]}", true)]
    [InlineData("{\"boards\":[", false)]
    public void A_damaged_board_file_is_moved_aside_and_its_backup_taken_like_a_save(string damage, bool withBackup)
    {
        using var game = new DesktopGame();
        GcFacade.Instance.SaveRank("RankQOR", 2, null);
        // The second save moves the board with 2 into the backup. File.Delete does nothing if
        // there is no such file.
        if (withBackup) GcFacade.Instance.SaveRank("RankQOR", 3, null);
        else File.Delete(game.Game.DataPath(RankStore.FileName + ".bak"));
        File.WriteAllText(game.Game.DataPath(RankStore.FileName), damage);

        // A new store has to read the disk, whereas the layer's own store has already worked with
        // the undamaged board.
        var store = new RankStore();

        // With a backup the best is 2, since the 3 was only in the damaged file; without one there
        // is no best at all.
        Assert.Equal(withBackup ? 2 : null, store.BestOf("RankQOR", game.Layer.Player.openID));
        var aside = Assert.Single(Directory.GetFiles(game.Game.Host.WritableFolder, RankStore.FileName + ".corrupt-*"));
        // The damaged text is kept unchanged under the new name.
        Assert.Equal(damage, File.ReadAllText(aside));
        Assert.Contains(game.Log, l => l.StartsWith(RankStore.FileName + " could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Login_and_SaveRank_answers_come_through_the_receiver_to_the_stored_callbacks()
    {
        var folder = Directory.CreateTempSubdirectory("qor-login-").FullName;
        try
        {
            // Declared outside the first game's block because the second game's login is compared
            // with it.
            string? firstId;
            using (var game = new DesktopGame(folder: folder))
            {
                var logins = new List<LoginVo>();
                var scores = new List<(string?, string?)>();
                // Login(null) below brings no callback, so its answer must reach this stored
                // handler.
                GcCallback.Handler()!.LoginHandler = logins.Add;

                GcFacade.Instance.Login(null);
                GcFacade.Instance.SaveRank("RankQOR", 4, (name, info) => scores.Add((name, info)));
                // This call passes no callback, so the one stored by the call before answers
                // again. Both answers say 4, the player's best, although this call saved 3.
                GcFacade.Instance.SaveRank("RankQOR", 3, null);
                // Nothing may be answered inside the call itself; the frame after this delivers
                // it.
                Assert.Empty(logins);
                game.Game.Host.StepFrames(1);

                firstId = Assert.Single(logins).openID;
                Assert.Equal(game.Layer.Player.openID, firstId);
                Assert.Equal([("RankQOR", "4"), ("RankQOR", "4")], scores);
            }
            using var again = new DesktopGame(folder: folder);
            var later = new List<string?>();

            GcFacade.Instance.Login(vo => later.Add(vo.openID));
            again.Game.Host.StepFrames(1);

            // The same id in a second game on the same folder shows that it is kept on disk and
            // not made anew at each start.
            Assert.Equal([firstId], later);
            Assert.Equal(32, firstId!.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_decimal_board_is_kept_apart_and_shown_as_numbers()
    {
        using var game = new DesktopGame();
        var answers = new List<(string?, string?)>();
        GcFacade.Instance.SaveRank("RankQOR", 3, null);

        GcFacade.Instance.SaveFloatRank("Speed", 2.5f, (name, info) => answers.Add((name, info)));
        // The lower 1.25 changes nothing, so both answers and the single row say 2.5.
        GcFacade.Instance.SaveFloatRank("Speed", 1.25f, null);
        game.Game.Host.StepFrames(1);
        GcFacade.Instance.ShowRank("Speed", null);
        game.Step();

        Assert.Equal([("Speed", "2.5"), ("Speed", "2.5")], answers);
        Assert.Equal(GameTexts.RankTitleOf + "Speed", game.Game.Label(DesktopGame.Rank + "/Bg/Title"));
        Assert.Equal([("1", "小明（我）", "2.5")], ShownRows(game));
        // Saving to Speed must leave the level board's best untouched.
        Assert.Equal(3, game.Layer.Ranks.BestOf("RankQOR", game.Layer.Player.openID));
    }

    private static List<(string, string, string)> ShownRows(DesktopGame game) =>
        RowNodes(game).Select(r => (Text(r, "Place"), Text(r, "Player"), Text(r, "Score"))).ToList();

    /// <summary>
    /// Destroyed rows can still be among the children, so only live ones are counted.
    /// </summary>
    private static IEnumerable<Node> RowNodes(DesktopGame game) => game.Game.Find(Rows)!.Children.Where(r => r.IsAlive);

    private static Node FirstRow(DesktopGame game) => RowNodes(game).First();

    private static string Text(Node row, string path) => row.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// Reads the file and not the store's memory, so it shows what was really written. It needs a
    /// save beforehand, as a missing file throws.
    /// </summary>
    private static RankInfo Saved(DesktopGame game) => StoreJson.Deserialize<RankInfo>(File.ReadAllBytes(game.Game.DataPath(RankStore.FileName)));
}
