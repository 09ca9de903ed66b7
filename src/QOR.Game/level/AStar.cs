using System.Runtime.InteropServices;
using QOR.Manager;

namespace QOR.Tool;

/// <summary>
/// A* over an integer grid with the Manhattan distance. Positions are (x = column, y = row); the grid is indexed
/// [row, column]. Among equally short routes the neighbour order and the open set's slot order decide.
/// The nodes are kept from one search to the next, one per cell, so a search allocates nothing once they have grown
/// to the grid; the node that <see cref="Execute"/> returns, and its parent chain, hold until the next search.
/// </summary>
public class AStar : Singleton<AStar>
{
    private static readonly (int dx, int dy)[] Straight = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private static readonly (int dx, int dy)[] Diagonal = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    private int[,] map = new int[0, 0];
    private readonly OpenList openList = new();
    private readonly SearchMarks closedList = new();
    private ANode[] nodes = [];
    private int columns;
    private Point dist;
    private int reachableVal;

    /// <summary>The target's node, whose parent chain is the route; null when there is none.</summary>
    public ANode? Execute(int[,] map, int srcX, int srcY, int distX, int distY, int reachableVal, bool allowDiagonal)
    {
        Reset(map, reachableVal, new Point(distX, distY));
        var start = new Point(srcX, srcY);
        var startNode = NodeAt(start, null);
        openList.Add(CellOf(start), startNode);
        while (openList.Count > 0)
        {
            var cur = openList.PeekMin();
            if (cur.point == dist) return cur;
            var cell = CellOf(cur.point);
            openList.RemoveMin(cell);
            closedList.Set(cell);
            OfferNeighbours(cur, Straight);
            if (allowDiagonal) OfferNeighbours(cur, Diagonal);
        }
        return null;
    }

    /// <summary>The cells to step onto as (row, column), in walking order, without the start; empty for no node.</summary>
    public List<Point> GetPath(ANode? aNode)
    {
        if (aNode == null) return new List<Point>();
        // Every step costs one, so a node's g is the number of cells stepped onto to reach it.
        var path = new List<Point>(aNode.gn);
        CollectionsMarshal.SetCount(path, aNode.gn);
        var cells = CollectionsMarshal.AsSpan(path);
        for (var n = aNode; n.parent != null; n = n.parent) cells[n.gn - 1] = new Point(n.point.y, n.point.x);
        return path;
    }

    private void Reset(int[,] grid, int open, Point target)
    {
        map = grid;
        reachableVal = open;
        dist = target;
        columns = grid.GetLength(1);
        var cells = grid.GetLength(0) * columns;
        if (nodes.Length < cells) nodes = NewNodes(cells);
        openList.Reset(cells);
        closedList.Reset(cells);
    }

    private void OfferNeighbours(ANode cur, (int dx, int dy)[] steps)
    {
        foreach (var (dx, dy) in steps) AddToOpenList(new Point(cur.point.x + dx, cur.point.y + dy), cur);
    }

    private void AddToOpenList(Point point, ANode parent)
    {
        if (!IsReachable(point)) return;
        var cell = CellOf(point);
        if (closedList.Has(cell)) return;
        if (!openList.Contains(cell)) openList.Add(cell, NodeAt(point, parent));
        else if (parent.gn + 1 < openList.NodeOf(cell).gn)
        {
            // Same cell, same h: a smaller f is a smaller g. The node is still open, so no route runs through it yet.
            NodeAt(point, parent);
            openList.Lowered(cell);
        }
    }

    // The cell's own node, (re)filled for this search.
    private ANode NodeAt(Point point, ANode? parent)
    {
        var node = nodes[CellOf(point)];
        node.point = point;
        node.parent = parent;
        node.gn = parent == null ? 0 : parent.gn + 1;
        node.hn = ManHattan(point, dist);
        node.fn = node.gn + node.hn;
        return node;
    }

    private int CellOf(Point p) => p.y * columns + p.x;

    private bool IsReachable(Point a) => map[a.y, a.x] == reachableVal;

    private static int ManHattan(Point a, Point b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    private static ANode[] NewNodes(int cells)
    {
        var made = new ANode[cells];
        for (var i = 0; i < made.Length; i++) made[i] = new ANode();
        return made;
    }
}
