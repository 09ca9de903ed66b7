using System.Globalization;
using Kiv.Util.Desktop;
using Kiv.Util.Vo;
using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.View;

namespace Kiv.Util;

/// <summary>The local leaderboards: scores saved per run and per player, and the leaderboard panel.</summary>
public partial class GcDesktop
{
    /// <summary>The game's leaderboard, whose score is the highest level reached.</summary>
    public const string LevelBoard = "RankQOR";

    public override void SaveRank(string name, int score, onSaveRankHandler? callball)
    {
        base.SaveRank(name, score, callball);
        if (callball != null && GcCallback.Handler() is { } receiver) receiver.SaveRankHandler = callball;
        Answer(nameof(GcCallback.OnSaveScore), VoJson.Write(new SaveScoreVo { status = name, info = Record(name, score) }));
        if (name == LevelBoard) QOR.Replays.RankRecords.Keep(Player.openID, Player.run);
    }

    public override void SaveFloatRank(string name, float score, onSaveRankFloathandler? callback)
    {
        base.SaveFloatRank(name, score, callback);
        if (callback != null && GcCallback.Handler() is { } receiver) receiver.SaveRankFloathandler = callback;
        Answer(nameof(GcCallback.OnSaveScoreFloat), VoJson.Write(new SaveScoreFloatVo { status = name, info = Record(name, score) }));
    }

    public override void ShowRank(string name, onShowRankHandler? callback)
    {
        base.ShowRank(name, callback);
        if (callback != null && GcCallback.Handler() is { } receiver) receiver.ShowRankHandler = callback;
        WindowManager.Instance.Open<PanelRank>(false).Show(name, Ranks.Board(name), Player.openID);
        Answer(nameof(GcCallback.OnRankShow), VoJson.Write(new RankShowVo { name = name }));
    }

    /// <summary>A score as the player reads it: "第n关" on the level board, the number elsewhere.</summary>
    public static string ScoreText(string rankName, double score) =>
        rankName == LevelBoard
            ? GameTexts.RankLevelBefore + score.ToString("0", CultureInfo.InvariantCulture) + GameTexts.RankLevelAfter
            : score.ToString("0.##", CultureInfo.InvariantCulture);

    // The leaderboards as read, the level board holding a run of the player at the highest level the preferences
    // know: only a new highest level is reported, so a board restored from a backup or started afresh would never
    // get it back otherwise. The run that reached it is not known any more; the current one stands for it.
    private RankStore OpenRanks()
    {
        var ranks = new RankStore();
        // The shipped tower's own key, whichever tower is being played.
        var highest = World.Current.Prefs.Stored(PrefKeys.MaxCheckpoint) ?? 1;
        var openID = Player.openID;
        if (highest > 1 && ranks.Board(LevelBoard)?.runs.Any(r => r.openID == openID && r.score >= highest) != true)
            ranks.Save(LevelBoard, highest, Player, _userName, Prefs.GetInt(PrefKeys.CurrentUserID, 1), _clock.GetUtcNow());
        return ranks;
    }

    // The answer's info is the player's best on the board after this score, in decimal.
    private string Record(string name, double score)
    {
        var hero = Prefs.GetInt(PrefKeys.CurrentUserID, 1);
        var best = Ranks.Save(name, score, Player, _userName, hero, _clock.GetUtcNow());
        return best.score.ToString(CultureInfo.InvariantCulture);
    }
}
