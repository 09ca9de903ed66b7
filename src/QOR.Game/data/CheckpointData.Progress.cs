namespace QOR.Data;

/// <summary>
/// What undo and the save slots need of the level store: how often each level has been saved (so that a level saved
/// since the last snapshot is the only one copied again), and putting a whole list of levels back.
/// </summary>
public partial class CheckpointData
{
    private readonly Dictionary<int, int> saveCounts = new();

    /// <summary>How many times the level at list position <paramref name="position"/> has been saved by this store.</summary>
    public int SaveCount(int position) => saveCounts.GetValueOrDefault(position);

    /// <summary>Replaces every level with <paramref name="levels"/> and writes the level file.</summary>
    public void Restore(CheckpointList levels)
    {
        checkpointList = levels;
        IndexLevels();
        SaveCheckpointInfo();
    }

    private void CountSave(int position) => saveCounts[position] = SaveCount(position) + 1;
}
