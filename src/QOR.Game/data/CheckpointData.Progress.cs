namespace QOR.Data;

/// <summary>
/// What undo and the save slots need of the level store: each level's bytes as the level file holds them (made again
/// only when that level has been saved since), and putting a whole list of levels back.
/// </summary>
public partial class CheckpointData
{
    /// <summary>The level at list position <paramref name="position"/> as it stands in the level file, without the byte-order mark; never changed once handed out.</summary>
    public byte[] LevelBytes(int position) => fileBytes.Of(checkpointList.data, position);

    /// <summary>
    /// Replaces every level with <paramref name="levels"/> and writes the level file. <paramref name="levelBytes"/>, when
    /// given, are the bytes each level was read from, kept so that no level is serialised again until it changes.
    /// </summary>
    public void Restore(CheckpointList levels, IReadOnlyList<byte[]>? levelBytes = null)
    {
        checkpointList = levels;
        if (levelBytes != null) fileBytes.Adopt(levels.data, levelBytes);
        IndexLevels();
        SaveCheckpointInfo();
    }
}
