using QOR.Manager;

namespace QOR.Tool;

/// <summary>
/// A* over an integer grid with the Manhattan distance. Positions are (x = column, y = row); the grid is indexed
/// [row, column]. Among equally short routes the neighbour order and the open set's slot order decide.
/// </summary>
public class AStar : Singleton<AStar>
{
    private static readonly (int dx, int dy)[] Straight = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private static readonly (int dx, int dy)[] Diagonal = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    private int[,] map = new int[0, 0];
    private OpenList openList = new();
    private HashSet<Point> closedList = new();
    private Point dist;
    private int reachableVal;

    /// <summary>The target's node, whose parent chain is the route; null when there is none.</summary>
    public ANode? Execute(int[,] map, int srcX, int srcY, int distX, int distY, int reachableVal, bool allowDiagonal)
    {
        openList = new OpenList();
        closedList = new HashSet<Point>();
        this.reachableVal = reachableVal;
        this.map = map;
        dist = new Point(distX, distY);
        var start = new Point(srcX, srcY);
        var h = ManHattan(start, dist);
        openList.Put(new ANode { point = start, gn = 0, hn = h, fn = h });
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

    /// <summary>The cells to step onto as (row, column), in walking order, without the start; empty for no node.</summary>
    public List<Point> GetPath(ANode? aNode)
    {
        var path = new List<Point>();
        if (aNode == null) return path;
        for (var n = aNode; n != null; n = n.parent) path.Add(new Point(n.point.y, n.point.x));
        path.Reverse();
        path.RemoveAt(0);
        return path;
    }

    private void OfferNeighbours(ANode cur, (int dx, int dy)[] steps)
    {
        foreach (var (dx, dy) in steps) AddToOpenList(new Point(cur.point.x + dx, cur.point.y + dy), cur);
    }

    private void AddToOpenList(Point point, ANode parent)
    {
        if (!IsReachable(point) || closedList.Contains(point)) return;
        var node = new ANode { point = point, parent = parent, gn = parent.gn + 1, hn = ManHattan(point, dist) };
        node.fn = node.gn + node.hn;
        if (!openList.TryGet(point, out var present) || node.fn < present.fn) openList.Put(node);
    }

    private bool IsReachable(Point a) => map[a.y, a.x] == reachableVal;

    private static int ManHattan(Point a, Point b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    private static ANode FindMinFn(OpenList open)
    {
        ANode? best = null;
        foreach (var node in open.InSlotOrder())
            if (best == null || node.fn < best.fn) best = node;
        return best!;
    }
}
