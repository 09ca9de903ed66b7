namespace QOR.Tool;

/// <summary>
/// The open set of <see cref="AStar"/>: one node per position, kept in a row of slots that is always scanned from
/// first to last. A new entry takes the most recently emptied slot, else a new slot at the end; replacing the node of
/// a position keeps its slot. The slot reuse decides which of several equally short routes the search returns.
/// </summary>
public class OpenList
{
    private readonly List<ANode?> _slots = new();
    private readonly Stack<int> _freeSlots = new();
    private readonly Dictionary<Point, int> _slotOf = new();

    public int Count => _slotOf.Count;

    /// <summary>The entries in slot order.</summary>
    public IEnumerable<ANode> InSlotOrder()
    {
        foreach (var node in _slots)
            if (node != null) yield return node;
    }

    public bool TryGet(Point point, out ANode node)
    {
        node = null!;
        if (!_slotOf.TryGetValue(point, out var slot)) return false;
        node = _slots[slot]!;
        return true;
    }

    /// <summary>Adds a node for a new position, or replaces the node of a position already present in its own slot.</summary>
    public void Put(ANode node)
    {
        if (_slotOf.TryGetValue(node.point, out var slot))
        {
            _slots[slot] = node;
            return;
        }
        slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : NewSlot();
        _slots[slot] = node;
        _slotOf[node.point] = slot;
    }

    public void Remove(Point point)
    {
        if (!_slotOf.Remove(point, out var slot)) return;
        _slots[slot] = null;
        _freeSlots.Push(slot);
    }

    private int NewSlot()
    {
        _slots.Add(null);
        return _slots.Count - 1;
    }
}
