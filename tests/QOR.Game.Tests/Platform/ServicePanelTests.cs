/*
 * Drives the start screen's service buttons from the click to what the player sees. Each test
 * builds a DesktopGame, clicks nodes by path, and reads the outcome from the log, the panels on
 * show and the static Notice.CurrentText. The DesktopGame panel constants serve both as the names
 * asked of Shows and as the path prefixes for clicks inside a panel. GcFacade.Proxy is static as
 * well, so the last test checks which layer it gives while a game lives and after another host
 * takes its place.
 */
using Kiv.Util;
using QOR.Engine;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Platform;

public class ServicePanelTests
{
    /// <summary>
    /// A null panel marks a service that opens nothing and answers with a notice alone.
    /// </summary>
    [Theory]
    [InlineData("PrivacyButton", "编辑器：隐私协议", DesktopGame.Privacy)]
    [InlineData("RankButton", "编辑器：显示排行榜：RankQOR", DesktopGame.Rank)]
    [InlineData("ShareButton", "编辑器：Gc分享:Found an interesting game, come join our team!", null)]
    [InlineData("ChallengeButton", "编辑器：好友挑战：Come on, join the challenge", null)]
    public void Each_service_button_writes_its_line_first_then_opens_its_panel_or_shows_its_notice(string button, string line, string? panel)
    {
        using var game = new DesktopGame();
        // Lines written while the game started are dropped, so that index 0 below is the first
        // line the click itself causes.
        game.Game.Host.Log.Clear();

        game.Click(DesktopGame.Menu + button);
        game.Step();

        Assert.Equal(line, game.Log[0]);
        if (panel != null)
        {
            Assert.True(game.Game.Shows(panel));
            Assert.Null(Notice.CurrentText);
        }
        else
        {
            Assert.False(string.IsNullOrEmpty(Notice.CurrentText));
        }
    }

    [Fact]
    public void The_privacy_panel_names_the_real_data_folder_and_its_button_opens_that_folder()
    {
        using var game = new DesktopGame();
        game.Click(DesktopGame.Menu + "PrivacyButton");

        Assert.Equal(GameTexts.PrivacyFolder + game.Game.Host.WritableFolder, game.Game.Label(DesktopGame.Privacy + "/Bg/Folder"));
        game.Click(DesktopGame.Privacy + "/Bg/OpenFolderButton");
        // The list must hold exactly this one path, so opening twice or opening another folder
        // fails.
        Assert.Equal([game.Game.Host.WritableFolder], game.Opener.Opened);
        Assert.Equal(GameTexts.PrivacyFolderOpened, Notice.CurrentText);

        // With an error set on the opener, the same button must show the failure text followed by
        // the opener's own message, in place of the success notice.
        game.Opener.Error = "xdg-open: No such file or directory";
        game.Click(DesktopGame.Privacy + "/Bg/OpenFolderButton");
        Assert.Equal(GameTexts.PrivacyFolderNotOpened + "xdg-open: No such file or directory", Notice.CurrentText);

        // The failure notice is the current one when Esc is pressed, which is the case the message
        // below names.
        game.Game.Host.PressKey(Key.Escape);
        game.Game.Host.StepFrames(2);
        Assert.False(game.Game.Shows(DesktopGame.Privacy), "a notice held back the Esc key");
    }

    [Fact]
    public void Every_file_the_game_has_written_is_named_in_the_privacy_panel()
    {
        using var game = new DesktopGame();
        // Play, login and the return come before the panel is opened, so the folder has been
        // filled by the time its entries are compared with the list.
        game.Game.EnterTower("AgainButton");
        game.Game.Tap(10, 6);
        GcFacade.Instance.Login(null);
        game.Click(ScreenGame.Level + "/ReturnButton");
        game.Step();
        game.Click(DesktopGame.Menu + "PrivacyButton");

        // A row may name several files, split at "、" or at " 至 ". Only the part before the first
        // slash counts, because just the top level of the folder is enumerated below. Each name
        // becomes an anchored pattern in which a star matches any run of characters: "QOR-*.png"
        // would give ^QOR-.*\.png$.
        var named = game.Game.Find(DesktopGame.Privacy + "/Bg/Files/List")!.Children
            .SelectMany(row => row.Find("File")!.GetComponent<Text>()!.text.Split(["、", " 至 "], StringSplitOptions.None))
            .Select(name => new System.Text.RegularExpressions.Regex("^" + System.Text.RegularExpressions.Regex.Escape(name.Split('/')[0]).Replace("\\*", ".*") + "$"))
            .ToList();
        var written = Directory.EnumerateFileSystemEntries(game.Game.Host.WritableFolder).Select(Path.GetFileName).ToList();

        // Assert.All passes on an empty list, so one file that must have been written is demanded
        // first.
        Assert.Contains("RankInfo.json", written);
        Assert.All(written, name => Assert.Contains(named, pattern => pattern.IsMatch(name!)));
    }

    [Fact]
    public void Without_a_file_manager_the_open_button_says_so()
    {
        using var game = new DesktopGame();
        game.Game.Host.World.Services.FolderOpener = null;
        game.Click(DesktopGame.Menu + "PrivacyButton");

        game.Click(DesktopGame.Privacy + "/Bg/OpenFolderButton");

        Assert.Equal(GameTexts.PrivacyFolderNotOpened + GameTexts.NoFileManager, Notice.CurrentText);
    }

    [Theory]
    [InlineData("PrivacyButton", DesktopGame.Privacy, false)]
    [InlineData("PrivacyButton", DesktopGame.Privacy, true)]
    [InlineData("RankButton", DesktopGame.Rank, false)]
    [InlineData("RankButton", DesktopGame.Rank, true)]
    public void A_panel_closes_by_its_close_button_or_Esc_and_then_takes_no_clicks_while_the_start_screen_does(string button, string panel, bool escape)
    {
        using var game = new DesktopGame();
        game.Click(DesktopGame.Menu + button);
        // Click throws when its target cannot be reached, which here proves that the open panel
        // keeps clicks from the menu behind it.
        Assert.Throws<InvalidOperationException>(() => game.Click(DesktopGame.Menu + "RankButton"));

        if (escape)
        {
            game.Game.Host.PressKey(Key.Escape);
            game.Game.Host.StepFrames(1);
        }
        else
        {
            game.Click(panel + "/Bg/CloseButton");
        }
        game.Step();

        Assert.False(game.Game.Shows(panel));
        Assert.Throws<InvalidOperationException>(() => game.Click(panel + "/Bg/CloseButton"));
        Assert.True(game.Game.Shows(ScreenGame.Start));
        // Opening a panel again shows that the start screen takes clicks once more, not just that
        // it is visible.
        game.Click(DesktopGame.Menu + "PrivacyButton");
        Assert.True(game.Game.Shows(DesktopGame.Privacy));
    }

    [Fact]
    public void The_host_chosen_layer_serves_its_own_world_only_and_a_new_world_falls_back_to_the_default()
    {
        // The using statement disposes the game before the second host is built, so the layer it
        // installed must not outlive it. IsType accepts exactly GcAndroid, not a derived type.
        using (var game = new DesktopGame()) Assert.Same(game.Layer, GcFacade.Proxy);
        using var other = new HeadlessHost();
        Assert.IsType<GcAndroid>(GcFacade.Proxy);
    }
}
