namespace QOR.Data;

/// <summary>All levels in level order: the persisted form of the level store.</summary>
public class CheckpointList
{
    public List<Checkpoint> data = new();
}
