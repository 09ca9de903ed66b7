using QOR.Manager;

namespace QOR.Data;

/// <summary>
/// The level store: the live state of every level, persisted whole in "CheckpointInfo.json". A level changes through
/// <see cref="UpdateCheckpoint"/> (or a whole list put in place): a level changed in place without it is not written.
/// </summary>
public partial class CheckpointData : AccessObjects
{
    private static string FileName => CurrentTower.SavePath("CheckpointInfo.json");

    public CheckpointList checkpointList = new();
    public Dictionary<int, Checkpoint> checkpointDict = new();

    private readonly LevelFileBytes fileBytes = new();

    public CheckpointData()
    {
        Init();
    }

    // The levels are written at the first start, so an empty file is a damaged one, not a first run.
    protected override bool EmptyMeansNone => false;

    public override void Init()
    {
        var levelCount = LevelStoreCheck.ConfiguredLevelCount();
        var saved = LoadObjectFormJsonField<CheckpointList>(FileName, list => LevelStoreCheck.Check(list, levelCount));
        if (saved != null)
        {
            checkpointList = saved;
        }
        else
        {
            checkpointList = LoadJsonFile.Instance.GetObjectByKey<CheckpointList>("checkpointInfo");
            SaveCheckpointInfo();
        }
        IndexLevels();
    }

    // The first level of each id is the one looked up.
    private void IndexLevels()
    {
        checkpointDict = new Dictionary<int, Checkpoint>();
        foreach (var checkpoint in checkpointList.data) checkpointDict.TryAdd(checkpoint.id, checkpoint);
    }

    public List<Checkpoint> GetAllCheckpointData() => checkpointDict.Values.ToList();

    public Checkpoint GetCheckpointByID(int id) =>
        checkpointDict.TryGetValue(id, out var checkpoint)
            ? checkpoint
            : throw new KeyNotFoundException($"Level store has no level {id}.");

    public int GetCheckpointCount() => checkpointDict.Count;

    public void UpdateCheckpoint(int checkpointID, Checkpoint checkpoint)
    {
        if (checkpointID < 1 || checkpointID > checkpointList.data.Count)
            throw new ArgumentOutOfRangeException(nameof(checkpointID), checkpointID, $"Level store holds {checkpointList.data.Count} levels.");
        checkpointList.data[checkpointID - 1] = checkpoint;
        fileBytes.Changed(checkpointID - 1);
        SaveCheckpointInfo();
    }

    public void ClearCheckpointList()
    {
        checkpointList = LoadJsonFile.Instance.GetObjectByKey<CheckpointList>("checkpointInfo");
        SaveCheckpointInfo();
    }

    // Only the levels saved since the last write are serialised again; the others' bytes are reused.
    private void SaveCheckpointInfo()
    {
        var list = checkpointList;
        SaveProgress(list, FileName, () => fileBytes.File(list.data));
    }
}
