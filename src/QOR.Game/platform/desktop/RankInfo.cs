namespace Kiv.Util.Desktop;

/// <summary>Every local leaderboard, kept in "RankInfo.json"; the format is described in docs/leaderboard.md.</summary>
public sealed class RankInfo
{
    public List<RankBoard> boards = new();
}

/// <summary>One leaderboard: each player's best score and every run that scored on it, oldest first.</summary>
public sealed class RankBoard
{
    public string rankName = "";
    public List<RankBest> best = new();
    public List<RankRun> runs = new();
}

/// <summary>A player's best score on a board, and when it was first reached (UTC, ISO 8601).</summary>
public sealed class RankBest
{
    public string openID = "";
    public string name = "";
    public double score;
    public string date = "";
}

/// <summary>One run of a player: the best score it reached, the hero it was played with (1 or 2) and when (UTC, ISO 8601).</summary>
public sealed class RankRun
{
    public string openID = "";
    public string name = "";
    public int run;
    public double score;
    public int hero;
    public string date = "";
}
