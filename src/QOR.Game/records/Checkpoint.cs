namespace QOR.Data;

/// <summary>One level of the tower: 121 cells in row-major order.</summary>
public class Checkpoint
{
    public int id;
    public string name = "";
    public int baseMap;
    public int startIndex;
    public int endIndex;
    public List<GridItem> gridInfo = new();
}
