namespace Kiv.Util.Desktop;

/// <summary>
/// What the leaderboard store needs of the file it read: every list present and every entry whole. A file that fails
/// (edited by hand, say) is treated like one that does not parse: moved aside, and its backup taken.
/// </summary>
public static class RankStoreCheck
{
    /// <summary>Null when <paramref name="info"/> can be used as it is; else what is wrong, in one phrase.</summary>
    public static string? Check(RankInfo? info)
    {
        if (info?.boards == null) return "no board list";
        if (info.boards.Count == 0) return "no board";
        foreach (var board in info.boards)
        {
            if (board?.rankName == null) return "a board has no name";
            if (board.best == null || board.best.Any(b => b?.openID == null || b.name == null || b.date == null))
                return $"board {board.rankName} has a broken best score";
            if (board.runs == null || board.runs.Any(r => r?.openID == null || r.name == null || r.date == null))
                return $"board {board.rankName} has a broken run";
        }
        return null;
    }

    /// <summary>Null when <paramref name="player"/> has an id and a run number; else what is wrong.</summary>
    public static string? Check(PlayerInfo? player)
    {
        if (player == null || string.IsNullOrWhiteSpace(player.openID)) return "no player id";
        return player.run >= 1 ? null : $"run {player.run} is not a run number";
    }
}
