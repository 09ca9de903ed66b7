namespace QOR.Tool;

/// <summary>A search node of <see cref="AStar"/>; <see cref="point"/> is (column, row), the search's own convention.</summary>
public class ANode
{
    public Point point;
    public ANode? parent;
    public int fn;
    public int gn;
    public int hn;
}
