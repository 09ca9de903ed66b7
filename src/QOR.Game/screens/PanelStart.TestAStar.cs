using QOR.Engine;
using QOR.Tool;

/// <summary>A developer check of the path finder on a small walled maze; the game never calls it.</summary>
public partial class PanelStart
{
    private static readonly int[,] TestMaze =
    {
        { 1, 1, 1, 1, 1, 1, 1, 1 },
        { 1, 0, 0, 1, 1, 1, 1, 1 },
        { 1, 1, 0, 0, 0, 1, 1, 1 },
        { 1, 1, 0, 1, 1, 1, 0, 1 },
        { 1, 1, 0, 0, 0, 0, 0, 1 },
        { 1, 1, 1, 1, 1, 1, 1, 1 },
    };

    /// <summary>Finds the way from column 1, row 1 to column 6, row 4 and logs the end node; returns the path.</summary>
    public List<Point> TestAStar()
    {
        var end = AStar.Instance.Execute(TestMaze, 1, 1, 6, 4, 0, false);
        Debug.Log(end?.point);
        return AStar.Instance.GetPath(end);
    }
}
