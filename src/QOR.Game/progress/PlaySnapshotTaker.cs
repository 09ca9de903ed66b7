using QOR.Engine;
using QOR.Tool;

namespace QOR.Data;

/// <summary>
/// Takes snapshots of play from the stores: the hero serialised as his file holds him, and each level's bytes as the
/// level store already keeps them for its file (a level not saved since is the same array as before).
/// </summary>
public sealed class PlaySnapshotTaker
{
    /// <summary>The stores' state now, with the preferences named by <paramref name="prefKeys"/> and the hero on <paramref name="heroCell"/>.</summary>
    public PlaySnapshot Take(IReadOnlyList<string> prefKeys, Point heroCell)
    {
        var levels = UserInfo.Instance.checkpointData ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");
        var hero = StoreJson.Serialize(UserInfo.Instance.GetCurrentUser());
        var prefs = new (string, int?)[prefKeys.Count];
        for (var i = 0; i < prefs.Length; i++)
            prefs[i] = (prefKeys[i], Prefs.HasKey(prefKeys[i]) ? Prefs.GetInt(prefKeys[i]) : null);
        var bytes = new byte[levels.checkpointList.data.Count][];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = levels.LevelBytes(i);
        return new PlaySnapshot(hero, bytes, prefs, heroCell);
    }
}
