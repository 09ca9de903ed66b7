using System.Globalization;
using QOR.Data;

namespace Kiv.Util.Desktop;

/// <summary>
/// The local leaderboards, read from "RankInfo.json" like a save (checked; a damaged file is moved aside and its backup
/// taken) and written whole, atomically, at every score. A run keeps the best score it reached; a player keeps
/// the best score of all his runs.
/// </summary>
public sealed class RankStore : AccessObjects
{
    public const string FileName = "RankInfo.json";

    public RankInfo info = new();

    public RankStore()
    {
        Init();
    }

    // Only a score writes the file, and it always adds a board: an empty file, or one without a board, is damaged.
    protected override bool EmptyMeansNone => false;

    public override void Init() => info = LoadObjectFormJsonField<RankInfo>(FileName, RankStoreCheck.Check) ?? new RankInfo();

    public RankBoard? Board(string rankName) => info.boards.FirstOrDefault(b => b.rankName == rankName);

    /// <summary>Records <paramref name="score"/> for the player's current run and returns his best on the board afterwards.</summary>
    public RankBest Save(string rankName, double score, PlayerInfo player, string name, int hero, DateTimeOffset now)
    {
        var board = Board(rankName) ?? AddBoard(rankName);
        var date = now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        var run = board.runs.LastOrDefault(r => r.openID == player.openID && r.run == player.run);
        if (run == null) board.runs.Add(new RankRun { openID = player.openID, name = name, run = player.run, score = score, hero = hero, date = date });
        else if (score > run.score) (run.name, run.score, run.hero, run.date) = (name, score, hero, date);
        var best = board.best.FirstOrDefault(b => b.openID == player.openID);
        if (best == null) board.best.Add(best = new RankBest { openID = player.openID, name = name, score = score, date = date });
        else if (score > best.score) (best.name, best.score, best.date) = (name, score, date);
        SaveAlone(info, FileName);
        return best;
    }

    /// <summary>The player's best score on the board, or null when he has none.</summary>
    public double? BestOf(string rankName, string openID) => Board(rankName)?.best.FirstOrDefault(b => b.openID == openID)?.score;

    /// <summary>The board's runs, best first (a higher score, then the earlier date), with their places; equal scores share one.</summary>
    public static List<(int Place, RankRun Run)> Ranked(RankBoard? board)
    {
        var runs = board?.runs.OrderByDescending(r => r.score).ThenBy(r => r.date, StringComparer.Ordinal).ToList() ?? [];
        return runs.Select(r => (1 + runs.Count(o => o.score > r.score), r)).ToList();
    }

    private RankBoard AddBoard(string rankName)
    {
        var board = new RankBoard { rankName = rankName };
        info.boards.Add(board);
        return board;
    }
}
