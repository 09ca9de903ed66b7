using QOR.Manager;

namespace QOR.Data;

/// <summary>Records of one kind by id, read once from the configuration; the first record of an id wins.</summary>
internal sealed class RecordTable<T> where T : class
{
    private readonly string _kind;
    private readonly Dictionary<int, T> _byId = new();
    private readonly List<T> _inOrder = new();

    public RecordTable(string key, string kind, Func<T, int> idOf)
    {
        _kind = kind;
        foreach (var record in LoadJsonFile.Instance.GetObjectsByKey<T>(key))
            if (_byId.TryAdd(idOf(record), record)) _inOrder.Add(record);
    }

    public Dictionary<int, T> Dict => _byId;

    public List<T> All() => new(_inOrder);

    public T ById(int id) =>
        _byId.TryGetValue(id, out var record) ? record : throw new KeyNotFoundException($"{_kind} {id} not found.");
}
