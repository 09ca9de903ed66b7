/*
 * Searches a grid with A* and reads the route back through the parent links. Execute resets the
 * fields, then picks the open node with the lowest fn, closes it and offers its neighbours, until
 * the target is picked or nothing is open. Which of several equal routes wins depends on the order
 * of the step tables and on the slot order in Slots, so both are part of the result. Points are
 * (column, row) during the search, and GetPath swaps them to (row, column).
 */
using QOR.Tool;

namespace QOR.Game.Tests.Level;

/// <summary>
/// The path finder as it first shipped: a fresh open set of slots scanned whole on every pick, a hash set for the
/// closed positions, a new node per offer. Slow but plainly right; the shipped finder must return the same routes.
/// </summary>
public sealed class ReferenceAStar
{
    /// <summary>
    /// The order is left, right, up, down, as x is the column; reordering can change which of
    /// several equal routes is found.
    /// </summary>
    private static readonly (int dx, int dy)[] Straight = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private static readonly (int dx, int dy)[] Diagonal = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    private int[,] map = new int[0, 0];
    private Slots openList = new();
    private HashSet<Point> closedList = new();
    private Point dist;
    private int reachableVal;

    /// <summary>
    /// fn is the sum of gn, the steps from the start, and hn, the Manhattan distance to the target.
    /// The start node has no parent, which ends the walk in GetPath.
    /// </summary>
    public sealed class Node
    {
        public Point point;
        public Node? parent;
        public int fn;
        public int gn;
        public int hn;
    }

    /// <summary>
    /// The map needs a blocked border, since neighbours are read without a bounds check. The start
    /// cell's own value is not looked at. A null result means the open set ran empty before the
    /// target was picked.
    /// </summary>
    public Node? Execute(int[,] map, int srcX, int srcY, int distX, int distY, int reachableVal, bool allowDiagonal)
    {
        openList = new Slots();
        closedList = new HashSet<Point>();
        this.reachableVal = reachableVal;
        this.map = map;
        dist = new Point(distX, distY);
        var start = new Point(srcX, srcY);
        var h = ManHattan(start, dist);
        openList.Put(new Node { point = start, gn = 0, hn = h, fn = h });
        while (openList.Count > 0)
        {
            var cur = FindMinFn(openList);
            if (cur.point == dist) return cur;
            openList.Remove(cur.point);
            closedList.Add(cur.point);
            OfferNeighbours(cur, Straight);
            if (allowDiagonal) OfferNeighbours(cur, Diagonal);
        }
        return null;
    }

    public static List<Point> GetPath(Node? aNode)
    {
        var path = new List<Point>();
        if (aNode == null) return path;
        for (var n = aNode; n != null; n = n.parent) path.Add(new Point(n.point.y, n.point.x));
        path.Reverse();
        // The first entry is the start; when the start is also the target it is the only one, and
        // the path ends up empty.
        path.RemoveAt(0);
        return path;
    }

    private void OfferNeighbours(Node cur, (int dx, int dy)[] steps)
    {
        foreach (var (dx, dy) in steps) AddToOpenList(new Point(cur.point.x + dx, cur.point.y + dy), cur);
    }

    private void AddToOpenList(Point point, Node parent)
    {
        if (!IsReachable(point) || closedList.Contains(point)) return;
        var node = new Node { point = point, parent = parent, gn = parent.gn + 1, hn = ManHattan(point, dist) };
        node.fn = node.gn + node.hn;
        // An equal fn keeps the earlier node and its parent; a lower one replaces it in the same
        // slot.
        if (!openList.TryGet(point, out var present) || node.fn < present.fn) openList.Put(node);
    }

    private bool IsReachable(Point a) => map[a.y, a.x] == reachableVal;

    private static int ManHattan(Point a, Point b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>
    /// A tie goes to the lowest slot. From row 5, column 5 to row 4, column 6, right and up both
    /// have fn 1 + 1 = 2; right was offered first and sits in slot 1, up in slot 2, so right is
    /// picked.
    /// </summary>
    private static Node FindMinFn(Slots open)
    {
        Node? best = null;
        foreach (var node in open.InSlotOrder())
            if (best == null || node.fn < best.fn) best = node;
        return best!;
    }

    // A row of slots scanned first to last; a new entry takes the most recently emptied slot, else a new one.
    private sealed class Slots
    {
        private readonly List<Node?> _slots = new();
        private readonly Stack<int> _freeSlots = new();
        private readonly Dictionary<Point, int> _slotOf = new();

        public int Count => _slotOf.Count;

        public IEnumerable<Node> InSlotOrder()
        {
            foreach (var node in _slots)
                if (node != null) yield return node;
        }

        public bool TryGet(Point point, out Node node)
        {
            node = null!;
            if (!_slotOf.TryGetValue(point, out var slot)) return false;
            node = _slots[slot]!;
            return true;
        }

        public void Put(Node node)
        {
            if (_slotOf.TryGetValue(node.point, out var slot))
            {
                _slots[slot] = node;
                return;
            }
            // Reuse lets a late entry come early in the scan: the start leaves slot 0 empty, and
            // its first open neighbour takes that slot.
            if (_freeSlots.Count > 0) slot = _freeSlots.Pop();
            else
            {
                _slots.Add(null);
                slot = _slots.Count - 1;
            }
            _slots[slot] = node;
            _slotOf[node.point] = slot;
        }

        public void Remove(Point point)
        {
            if (!_slotOf.Remove(point, out var slot)) return;
            // The slot stays in the list as a gap, so the indices held in _slotOf for other points
            // remain valid.
            _slots[slot] = null;
            _freeSlots.Push(slot);
        }
    }
}
