namespace QOR.Tool;

/// <summary>
/// The open set of <see cref="AStar"/>: one node per cell, kept in a row of slots. A new entry takes the most recently
/// emptied slot, else a new slot at the end; replacing the node of a cell keeps its slot. The pick is the node of
/// smallest f, the earliest slot among equals: the slot reuse decides which of several equally short routes the
/// search returns. A binary heap ordered by (f, slot) finds that node without scanning every slot, and every array is
/// kept from one search to the next, so a search allocates nothing once the arrays have grown to the grid.
/// </summary>
public class OpenList
{
    private readonly SearchMarks _marks = new();
    private int[] _slotOfCell = [];
    private ANode[] _nodeInSlot = [];
    private int[] _heapIndexOfSlot = [];
    private int[] _heap = [];
    private int[] _freeSlots = [];
    private int _freeCount;
    private int _slotCount;

    /// <summary>The number of entries.</summary>
    public int Count { get; private set; }

    /// <summary>Empties the set for a grid of <paramref name="cells"/> cells.</summary>
    public void Reset(int cells)
    {
        if (_slotOfCell.Length < cells) Grow(cells);
        _marks.Reset(cells);
        _freeCount = 0;
        _slotCount = 0;
        Count = 0;
    }

    public bool Contains(int cell) => _marks.Has(cell);

    /// <summary>The node of a cell that is in the set.</summary>
    public ANode NodeOf(int cell) => _nodeInSlot[_slotOfCell[cell]];

    /// <summary>Adds the node of a cell that is not in the set.</summary>
    public void Add(int cell, ANode node)
    {
        var slot = _freeCount > 0 ? _freeSlots[--_freeCount] : _slotCount++;
        _marks.Set(cell);
        _slotOfCell[cell] = slot;
        _nodeInSlot[slot] = node;
        _heap[Count] = slot;
        _heapIndexOfSlot[slot] = Count;
        SiftUp(Count++);
    }

    /// <summary>Tells the set that the node of a cell in it now has a smaller f.</summary>
    public void Lowered(int cell) => SiftUp(_heapIndexOfSlot[_slotOfCell[cell]]);

    /// <summary>The node of smallest f, the earliest slot among equals; the set must not be empty.</summary>
    public ANode PeekMin() => _nodeInSlot[_heap[0]];

    /// <summary>Removes <see cref="PeekMin"/>, emptying its slot.</summary>
    public void RemoveMin(int cell)
    {
        var slot = _heap[0];
        _marks.Clear(cell);
        _freeSlots[_freeCount++] = slot;
        if (--Count == 0) return;
        Place(_heap[Count], 0);
        SiftDown(0);
    }

    private void SiftUp(int i)
    {
        var slot = _heap[i];
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(slot, _heap[parent])) break;
            Place(_heap[parent], i);
            i = parent;
        }
        Place(slot, i);
    }

    private void SiftDown(int i)
    {
        var slot = _heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], slot)) break;
            Place(_heap[child], i);
            i = child;
        }
        Place(slot, i);
    }

    private bool Before(int a, int b)
    {
        int fa = _nodeInSlot[a].fn, fb = _nodeInSlot[b].fn;
        return fa < fb || (fa == fb && a < b);
    }

    private void Place(int slot, int heapIndex)
    {
        _heap[heapIndex] = slot;
        _heapIndexOfSlot[slot] = heapIndex;
    }

    // A cell is in the set at most once, so no array ever needs more entries than the grid has cells.
    private void Grow(int cells)
    {
        _slotOfCell = new int[cells];
        _nodeInSlot = new ANode[cells];
        _heapIndexOfSlot = new int[cells];
        _heap = new int[cells];
        _freeSlots = new int[cells];
    }
}
