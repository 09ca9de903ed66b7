using QOR.Data;
using QOR.Engine;

/// <summary>One cell of the level editor: the floor picture, the icon placed on it, and the button that places it.</summary>
public class GridObj : Component
{
    private static readonly Color Hidden = new(1, 1, 1, 0);

    private Image floorImage = null!;
    private Image iconImage = null!;
    private Button gridBtn = null!;
    private int baseMap;
    private CheckpointMap checkpointMap = null!;
    private int gridIndex;
    private Node? markNode;

    public void Init(int _baseMap, CheckpointMap _checkpointMap, int _gridIndex)
    {
        baseMap = _baseMap;
        checkpointMap = _checkpointMap;
        gridIndex = _gridIndex;
    }

    protected override void Start()
    {
        floorImage = Node.GetNode<Image>("Floor");
        iconImage = Node.GetNode<Image>("Icon");
        gridBtn = Node.GetNode<Button>("Button");
        floorImage.sprite = Resources.LoadSprite("Sprite/Floor/" + baseMap);
        iconImage.color = Hidden;
        gridBtn.onClick.AddListener(OnClickGrid);
    }

    /// <summary>Places the editor's chosen icon on this cell.</summary>
    public void OnClickGrid()
    {
        if (checkpointMap.TryPlaceMark(gridIndex)) return;
        iconImage.color = Color.White;
        iconImage.sprite = CheckpointMap.LoadIcon(checkpointMap.currentIconID);
        checkpointMap.OnClickGrid(gridIndex);
    }

    /// <summary>Shows <paramref name="item"/> as the cell's content on floor style <paramref name="floorStyle"/>: nothing for plain floor.</summary>
    public void Show(GridItem item, int floorStyle)
    {
        floorImage.sprite = Resources.LoadSprite("Sprite/Floor/" + floorStyle);
        var isFloor = item.type == CellType.Floor;
        iconImage.color = isFloor ? Hidden : Color.White;
        if (!isFloor) iconImage.sprite = EditorIcon.Of(item);
    }

    /// <summary>Shows a start or end mark on the cell, or none for null.</summary>
    public void SetMark(string? mark)
    {
        markNode ??= Node.Find("Mark");
        if (markNode == null) return;
        markNode.SetActive(mark != null);
        if (mark != null) markNode.GetNode<Text>("Text").text = mark;
    }

    /// <summary>Clears this cell back to floor and hides its icon.</summary>
    public void OnRightClickGrid()
    {
        iconImage.color = Hidden;
        checkpointMap.ClearGrid(gridIndex);
    }
}
