using QOR.Data;

namespace Kiv.Util.Desktop;

/// <summary>
/// The local player, read from "PlayerInfo.json" like a save (checked, a damaged file moved aside and its backup
/// taken); the first run, or one with neither file usable, makes a new random id and keeps it.
/// </summary>
public sealed class PlayerStore : AccessObjects
{
    public const string FileName = "PlayerInfo.json";

    public PlayerInfo player = new();

    public PlayerStore()
    {
        Init();
    }

    public override void Init()
    {
        var saved = LoadObjectFormJsonField<PlayerInfo>(FileName, RankStoreCheck.Check);
        if (saved != null)
        {
            player = saved;
            return;
        }
        player = new PlayerInfo { openID = Guid.NewGuid().ToString("N") };
        SaveAlone(player, FileName);
    }

    /// <summary>A new game begins a new run; its scores go to a new row of the leaderboard.</summary>
    public void StartNewRun()
    {
        player.run++;
        SaveAlone(player, FileName);
    }
}
