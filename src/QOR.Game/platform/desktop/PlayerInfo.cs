namespace Kiv.Util.Desktop;

/// <summary>
/// The player of this machine, kept in "PlayerInfo.json": a random id made once, and the number of the run being
/// played (a new run begins with every new game), so the leaderboard can tell one climb from the next.
/// </summary>
public sealed class PlayerInfo
{
    public string openID = "";
    public int run = 1;
}
