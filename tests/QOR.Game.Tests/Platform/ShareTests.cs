/*
 * Drives the start menu's share and challenge buttons in a simulated desktop game and checks the
 * three things a click can leave behind: files, clipboard texts and the notice on screen. Each
 * test builds its own DesktopGame, whose options take away the clipboard or the screen capture or
 * redirect the pictures folder, then clicks and steps frames before it looks at results. Expected
 * file names carry a fixed time stamp, so they can be compared whole. The challenge tests also
 * count how often the answer callback runs, and LaterCapture stands in where a picture must arrive
 * late.
 */
using Kiv.Util;
using QOR.Engine;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Platform;

public class ShareTests
{
    private const string ShareText = "Found an interesting game, come join our team!";

    [Fact]
    public void Share_saves_the_drawn_frame_in_the_pictures_folder_copies_the_text_and_says_where_the_picture_went()
    {
        using var game = new DesktopGame();

        game.Click(DesktopGame.Menu + "ShareButton");
        game.Step();

        // Single also fails on an extra file, so one click must leave exactly one picture in the
        // folder.
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(game.Home, "Pictures", "QOR")));
        Assert.Equal("QOR-20261224-093000.png", Path.GetFileName(picture));
        Assert.Equal(DesktopGame.Png, File.ReadAllBytes(picture));
        Assert.Equal([ShareText], game.Clipboard!.Texts);
        Assert.Equal($"{GameTexts.SharePictureSaved}~/Pictures/QOR/QOR-20261224-093000.png\n{GameTexts.ShareTextCopied}", Notice.CurrentText);
        var notice = game.Game.Find("UIRoot(Clone)/Noticestation/Notice")!;
        // A notice of one line would pass the text check above while cutting off the second, so
        // the height of the box is checked too.
        Assert.True(notice.SizeDelta.Y > 110, "the two lines do not fit the notice");

        // The stamp in the file name has no part smaller than a second, so a second share at the
        // same time must find another name; a count of 2 shows the first picture was not
        // overwritten.
        game.Click(DesktopGame.Menu + "ShareButton");
        game.Step();
        Assert.Equal(2, Directory.GetFiles(Path.Combine(game.Home, "Pictures", "QOR")).Length);
    }

    [Fact]
    public void A_picture_encoded_in_the_background_is_saved_and_told_at_the_first_frame_after_it_is_ready()
    {
        using var game = new DesktopGame();
        var later = new LaterCapture();
        // Has to be replaced before the click, since the click is what asks for the capture.
        game.Game.Host.World.Services.ScreenCapture = later;

        game.Click(DesktopGame.Menu + "ShareButton");
        // Half a second of frames passes with the task still open, and neither a notice nor even
        // the Pictures folder may appear meanwhile.
        game.Step(0.5f);
        Assert.Null(Notice.CurrentText);
        Assert.False(Directory.Exists(Path.Combine(game.Home, "Pictures")));

        later.Picture.SetResult(DesktopGame.Png);
        // A single frame is enough: the finished task is picked up by the frame loop, not by a
        // further click.
        game.Game.Host.StepFrames(1);

        Assert.Single(Directory.GetFiles(Path.Combine(game.Home, "Pictures", "QOR")));
        Assert.StartsWith(GameTexts.SharePictureSaved, Notice.CurrentText);
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_written_sends_the_picture_to_the_data_folder_and_no_clipboard_is_said()
    {
        // GetTempFileName creates a real, empty file. Used as the pictures folder it makes
        // creating anything beneath it fail, which forces the fallback to the writable data
        // folder.
        var blocker = Path.GetTempFileName();
        try
        {
            using var game = new DesktopGame(clipboard: false, environment: new() { ["XDG_PICTURES_DIR"] = blocker });

            game.Click(DesktopGame.Menu + "ShareButton");
            game.Step();

            var picture = Path.Combine(game.Game.Host.WritableFolder, "QOR-20261224-093000.png");
            Assert.Equal(DesktopGame.Png, File.ReadAllBytes(picture));
            Assert.Equal($"{GameTexts.SharePictureSaved}{picture}\n{GameTexts.ShareTextNotCopied}", Notice.CurrentText);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Without_a_screen_capture_or_any_writable_folder_the_notice_says_no_picture_was_saved()
    {
        using var game = new DesktopGame(capture: false);
        game.Click(DesktopGame.Menu + "ShareButton");
        game.Step();
        Assert.Equal($"{GameTexts.SharePictureFailed}{GameTexts.NoScreenCapture}\n{GameTexts.ShareTextCopied}", Notice.CurrentText);

        var blocker = Path.GetTempFileName();
        try
        {
            // Both candidates lie under a plain file, so neither can be created; Save then reports
            // a null path with an error text instead of throwing.
            var folders = new[] { Path.Combine(blocker, "QOR"), Path.Combine(blocker, "data") };
            var (path, error) = Kiv.Util.Desktop.SharePicture.Save(DesktopGame.Png, folders, DateTime.Now);
            Assert.Null(path);
            Assert.False(string.IsNullOrEmpty(error));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Challenge_copies_the_message_with_the_best_level_and_its_answer_reaches_the_stored_callback()
    {
        using var game = new DesktopGame();
        var answers = 0;
        // Called before a rank is saved, so its message ends with the text for no best level, and
        // it answers at once. The button reuses the message and callback given here: after
        // SaveRank stores 4 its text names 第4关, and the count goes from 1 to 2.
        GcFacade.Instance.Challenge("Come on, join the challenge", () => answers++, "RankQOR", 0);
        GcFacade.Instance.SaveRank("RankQOR", 4, null);

        game.Click(DesktopGame.Menu + "ChallengeButton");
        game.Step();

        Assert.Equal(
        [
            "Come on, join the challenge " + GameTexts.ChallengeNoBest,
            "Come on, join the challenge " + string.Format(GameTexts.ChallengeBest, "第4关"),
        ], game.Clipboard!.Texts);
        Assert.Equal(GameTexts.ChallengeCopied, Notice.CurrentText);
        Assert.Equal(2, answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenge_saves_the_run_s_record_where_shared_pictures_go_outside_classic_mode(bool classic)
    {
        using var game = new DesktopGame();
        game.Game.EnterTower();
        // One tap in the tower gives the run something to record before Escape leads back to the
        // start screen. Classic mode is set after that, so both cases share the same play.
        game.Game.Tap(10, 6);
        game.Game.Host.PressKey(Key.Escape);
        game.Game.Host.RunUntil(() => game.Game.Shows(ScreenGame.Start), "the start screen", 100, ScreenGame.Frame);
        ClassicMode.Set(classic);

        game.Click(DesktopGame.Menu + "ChallengeButton");
        game.Step();

        var folder = Path.Combine(game.Home, "Pictures", "QOR");
        // GetFiles throws on a missing folder, and in classic mode nothing may have created it, so
        // a missing folder counts as no records.
        var records = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.qorrec") : [];
        if (classic)
        {
            Assert.Empty(records);
            Assert.Equal(GameTexts.ChallengeCopied, Notice.CurrentText);
            return;
        }
        Assert.StartsWith("QOR-RECORD 1\n", File.ReadAllText(Assert.Single(records)), StringComparison.Ordinal);
        Assert.Equal($"{GameTexts.ChallengeCopied}\n{GameTexts.ShareRecordSaved}~/Pictures/QOR/QOR-20261224-093000.qorrec", Notice.CurrentText);
    }

    [Fact]
    public void Without_a_clipboard_the_challenge_says_so_and_is_not_answered()
    {
        using var game = new DesktopGame(clipboard: false);
        var answers = 0;
        // Sets the callback directly, without a first Challenge call that would itself answer, so
        // the count stays 0 unless the button answers.
        GcCallback.Handler()!.ChallengeHangdler = () => answers++;

        game.Click(DesktopGame.Menu + "ChallengeButton");
        game.Step();

        Assert.Equal(GameTexts.ChallengeNotCopied, Notice.CurrentText);
        Assert.Equal(0, answers);
    }

    /// <summary>
    /// Hands out the same pending task to every caller, so a capture stays unfinished until the
    /// test sets the result on Picture.
    /// </summary>
    private sealed class LaterCapture : QOR.Engine.IScreenCapture
    {
        public TaskCompletionSource<byte[]?> Picture { get; } = new();

        public Task<byte[]?> CaptureNextFrame() => Picture.Task;
    }
}
