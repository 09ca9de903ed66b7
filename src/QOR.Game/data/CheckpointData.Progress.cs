namespace QOR.Data;

/// <summary>Putting a whole list of levels back, for the save slots.</summary>
public partial class CheckpointData
{
    /// <summary>Replaces every level with <paramref name="levels"/> and writes the level file.</summary>
    public void Restore(CheckpointList levels)
    {
        checkpointList = levels;
        IndexLevels();
        SaveCheckpointInfo();
    }
}
