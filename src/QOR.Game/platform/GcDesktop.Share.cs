/*
 * Turns a share or a challenge into clipboard text, files on disk and a notice. Sharp asks for a
 * frame capture, lets a routine on the callback receiver wait for it, and both its paths end in
 * FinishShare, which saves the picture and then the record beside it. Challenge copies its text
 * first and saves a record only if that worked. Both take the record's bytes from RecordToShare,
 * and a file that cannot be read or written is logged and left out while the rest goes on.
 */
using Kiv.Util.Desktop;
using QOR;
using QOR.Engine;
using QOR.View;

namespace Kiv.Util;

/// <summary>Sharing and challenges: a picture of the screen and texts on the clipboard, each told in a notice.</summary>
public partial class GcDesktop
{
    /// <summary>Saves a picture of the next drawn frame, puts <paramref name="text"/> on the clipboard and says where the picture went.</summary>
    public override void Sharp(string text, string filepath)
    {
        base.Sharp(text, filepath);
        var capture = Services.ScreenCapture?.CaptureNextFrame();
        // The wait needs an active receiver to run the routine; without one, or without a capture
        // service, the text is still copied and the notice reports the picture as failed.
        if (capture != null && GcCallback.Handler() is { IsActiveAndEnabled: true } runner) runner.StartRoutine(ShareWhenDrawn(text, capture));
        else FinishShare(text, null);
    }

    public override void Challenge(string message, onChallengeHangdler? callback, string rankName, int Score)
    {
        base.Challenge(message, callback, rankName, Score);
        if (callback != null && GcCallback.Handler() is { } receiver) receiver.ChallengeHangdler = callback;
        // The boast quotes the best score stored for this player, not the Score argument, which
        // only goes to the base call. A best of 12 on the level board reads "第12关".
        var best = Ranks.BestOf(rankName, Player.openID);
        var boast = best is { } score ? string.Format(GameTexts.ChallengeBest, ScoreText(rankName, score)) : GameTexts.ChallengeNoBest;
        if (!CopyText(message + " " + boast))
        {
            // Leaving here means no record is written and OnChallenge is not sent, so the callback
            // gets no answer from this call.
            Notice.Show(GameTexts.ChallengeNotCopied);
            return;
        }
        Notice.Show(SaveChallengeRecord() is { } record
            ? GameTexts.ChallengeCopied + "\n" + GameTexts.ShareRecordSaved + SharePicture.Shown(record, _environment)
            : GameTexts.ChallengeCopied);
        Answer(nameof(GcCallback.OnChallenge), "{}");
    }

    private IEnumerator<Wait> ShareWhenDrawn(string text, Task<byte[]?> capture)
    {
        yield return Wait.ForTask(capture);
        // Result would throw for a failed or cancelled capture, so those become null and
        // FinishShare still copies the text.
        FinishShare(text, capture.IsCompletedSuccessfully ? capture.Result : null);
    }

    private void FinishShare(string text, byte[]? png)
    {
        var picture = png == null ? GameTexts.SharePictureFailed + GameTexts.NoScreenCapture : SavePicture(png);
        var copied = CopyText(text) ? GameTexts.ShareTextCopied : GameTexts.ShareTextNotCopied;
        Notice.Show(picture + "\n" + copied);
    }

    private string SavePicture(byte[] png)
    {
        var folders = SharePicture.Folders(_environment, World.Current.Folders.WritableFolder);
        // The folders are tried in order, so error holds the last one's reason and is set only
        // when path is null.
        var (path, error) = SharePicture.Save(png, folders, _clock.GetLocalNow().DateTime);
        if (path == null)
        {
            Debug.Log($"Share picture not saved: {error}");
            return GameTexts.SharePictureFailed + error;
        }
        Debug.Log($"Share picture saved as {path}");
        var saved = GameTexts.SharePictureSaved + SharePicture.Shown(path, _environment);
        return SaveRecordBeside(path) is { } record ? saved + "\n" + GameTexts.ShareRecordSaved + SharePicture.Shown(record, _environment) : saved;
    }

    // Beside the picture, under its name, the record to share (none in classic mode).
    private string? SaveRecordBeside(string picture)
    {
        if (ClassicMode.IsOn || RecordToShare() is not { } bytes) return null;
        // Only the extension changes, so a picture ending in "-2.png" gets a record with the same
        // "-2" stem and the two stay recognisable as a pair.
        var path = Path.ChangeExtension(picture, QOR.Replays.RunRecorder.Extension);
        try
        {
            SharePicture.WriteAll(path, bytes);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Share record not saved: {ex.Message}");
            return null;
        }
    }

    // A challenge sends the record to beat: saved where shared pictures go (none in classic mode).
    private string? SaveChallengeRecord()
    {
        if (ClassicMode.IsOn || RecordToShare() is not { } bytes) return null;
        var folders = SharePicture.Folders(_environment, World.Current.Folders.WritableFolder);
        var (path, error) = SharePicture.Save(bytes, folders, _clock.GetLocalNow().DateTime, QOR.Replays.RunRecorder.Extension);
        if (path == null) Debug.Log($"Challenge record not saved: {error}");
        return path;
    }

    // The player's best proven run on the level board, else the run being played; null when there is neither.
    private byte[]? RecordToShare()
    {
        var (proven, _) = PanelRank.Proven(Ranks.Board(LevelBoard));
        // Without a proven run of this player, Find yields a default element whose Proof is null,
        // so best is null and the current run is used.
        var best = proven.Find(p => p.Run.openID == Player.openID).Proof?.FileName;
        try
        {
            // The current run stands in only when no proven run exists; a proven file that fails
            // to read gives null instead.
            return best != null ? World.Current.Folders.ReadBytes(best)
                : QOR.Replays.RunRecorder.Current.Record is { } record ? System.Text.Encoding.UTF8.GetBytes(QOR.Replays.RecordText.Write(record)) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Share record not read: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// A host without a clipboard counts as a failed copy.
    /// </summary>
    private static bool CopyText(string text) => Services.Clipboard?.TrySetText(text) ?? false;
}
