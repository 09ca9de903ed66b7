using QOR.Engine;
using QOR.Tool;

namespace QOR.Data;

/// <summary>
/// Takes snapshots of play from the stores. Each level is serialised again only when the level store has saved it
/// since the last snapshot (or the store or its list was replaced); otherwise the earlier bytes are reused.
/// </summary>
public sealed class PlaySnapshotTaker
{
    private CheckpointData? store;
    private CheckpointList? list;
    private (Checkpoint Level, int Saves, byte[] Bytes)[] cache = [];

    /// <summary>The stores' state now, with the preferences named by <paramref name="prefKeys"/> and the hero on <paramref name="heroCell"/>.</summary>
    public PlaySnapshot Take(IReadOnlyList<string> prefKeys, Point heroCell)
    {
        var levels = UserInfo.Instance.checkpointData ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");
        var hero = StoreJson.Serialize(UserInfo.Instance.GetCurrentUser());
        var prefs = new (string, int?)[prefKeys.Count];
        for (var i = 0; i < prefs.Length; i++)
            prefs[i] = (prefKeys[i], Prefs.HasKey(prefKeys[i]) ? Prefs.GetInt(prefKeys[i]) : null);
        return new PlaySnapshot(hero, LevelBytes(levels), prefs, heroCell);
    }

    private byte[][] LevelBytes(CheckpointData levels)
    {
        var data = levels.checkpointList.data;
        if (!ReferenceEquals(store, levels) || !ReferenceEquals(list, levels.checkpointList) || cache.Length != data.Count)
        {
            store = levels;
            list = levels.checkpointList;
            cache = new (Checkpoint, int, byte[])[data.Count];
        }
        var bytes = new byte[data.Count][];
        for (var i = 0; i < data.Count; i++)
        {
            var saves = levels.SaveCount(i);
            var entry = cache[i];
            if (entry.Bytes == null || !ReferenceEquals(entry.Level, data[i]) || entry.Saves != saves)
                cache[i] = entry = (data[i], saves, Serialize(data[i]));
            bytes[i] = entry.Bytes;
        }
        return bytes;
    }

    // A level's object as it stands inside the level file: the store format without its byte-order mark.
    private static byte[] Serialize(Checkpoint level) => StoreJson.Serialize(level)[3..];
}
