using QOR.Data;

/// <summary>
/// The level editor's undo: before each edit the whole grid with its marks, name and floor style is copied (121 small
/// cells), so taking an edit back puts all of it back exactly. The oldest copies go beyond the cap.
/// </summary>
public sealed class EditHistory
{
    public const int CAPACITY = 200;

    private readonly LinkedList<Checkpoint> _snapshots = new();

    public int Count => _snapshots.Count;

    public void Record(Checkpoint level)
    {
        var copy = level.gridInfo.Select(c => new GridItem { id = c.id, type = c.type, hideID = c.hideID }).ToList();
        _snapshots.AddLast(new Checkpoint
        {
            id = level.id, name = level.name, baseMap = level.baseMap, startIndex = level.startIndex, endIndex = level.endIndex, gridInfo = copy,
        });
        if (_snapshots.Count > CAPACITY) _snapshots.RemoveFirst();
    }

    /// <summary>The state before the last edit, taken off the history; null when there is nothing to take back.</summary>
    public Checkpoint? TakeLast()
    {
        var last = _snapshots.Last?.Value;
        if (last != null) _snapshots.RemoveLast();
        return last;
    }

    public void Clear() => _snapshots.Clear();
}
