namespace QOR.Data;

/// <summary>One cell's content. A cell code c stands for type c below 1000 and c div 1000 from 1000 up, with id c.</summary>
public class GridItem
{
    public int id;
    public int type;
    public int hideID;
}
