using QOR;
using System.Globalization;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// The level editor: an 11 × 11 grid of cells under "Middle", a palette of the 29 cell codes (and after them the
/// monsters they leave out) under "Bottom", and the save button "Button", which writes the grid as the chosen level
/// (level 1 unless another is chosen) to "&lt;id&gt;.json" in the writable folder.
/// </summary>
public partial class CheckpointMap : Component
{
    /// <summary>The codes offered in the palette, in display order.</summary>
    internal static readonly int[] PaletteIDs =
    [
        10, 11, 71, 72, 73, 74,
        2001, 2002, 2003, 2004, 2005, 2007, 2010, 2014, 2015, 2020, 2021, 2022,
        3001, 3002, 3003, 3004, 3005, 3006, 3007, 3008,
        4001, 4002, 4003,
    ];

    /// <summary>The monsters of the catalogue the palette above leaves out, offered after it.</summary>
    internal static readonly int[] ExtraMonsterIDs = [3009, 3010, 3011, 3012, 3013, 3014, 3015];

    private static readonly Color FailureColor = Color.FromBytes(0xFF, 0x6B, 0x6B);

    private readonly int RowNum = 11;
    private readonly int ColumnNum = 11;
    private Node gridPro = null!;
    private Node middleTransform = null!;
    private Node bottomTransform = null!;
    private Node iconBtnPro = null!;
    private Button scBtn = null!;

    /// <summary>Shows the chosen icon; set in the scene.</summary>
    public Image? currentxz;

    private Checkpoint? checkpoint;
    private int checkpointID = 1;
    private string checkpointName = "";
    private int baseMap = 1;
    private int startIndex;
    private int endIndex;
    private readonly List<GridItem> gridInfo = new();
    private readonly Dictionary<int, GridObj> gridObjDict = new();

    /// <summary>The code chosen in the palette; 0 until the designer picks one.</summary>
    public int currentIconID;

    /// <summary>The line that tells where the last save went, or that it failed; set in the scene.</summary>
    public Text? statusText;

    protected override void Start()
    {
        gridPro = Node.GetNode("GridPro");
        iconBtnPro = Node.GetNode("IconBtn");
        middleTransform = Node.GetNode("Middle");
        bottomTransform = Node.GetNode("Bottom");
        scBtn = Node.GetNode<Button>("Button");
        scBtn.onClick.AddListener(OnClickSCBtn);
        BuildGrid();
        BuildPalette();
        BindLevelTools();
    }

    private void BuildGrid()
    {
        for (var index = 0; index < RowNum * ColumnNum; index++)
        {
            var cell = Node.Instantiate(gridPro, middleTransform);
            var gridObj = cell.AddComponent<GridObj>();
            gridObj.Init(baseMap, this, index);
            cell.SetActive(true);
            gridInfo.Add(new GridItem { id = 0, type = CellType.Floor, hideID = 0 });
            gridObjDict.Add(index, gridObj);
        }
    }

    private void BuildPalette()
    {
        foreach (var id in PaletteIDs.Concat(ExtraMonsterIDs))
        {
            var iconBtn = Node.Instantiate(iconBtnPro, bottomTransform);
            iconBtn.GetRequiredComponent<Image>().sprite = LoadIcon(id);
            iconBtn.GetRequiredComponent<Button>().onClick.AddListener(() => OnClickIconBtn(id));
            iconBtn.name = id.ToString(CultureInfo.InvariantCulture);
            iconBtn.SetActive(true);
        }
    }

    private void OnClickIconBtn(int id)
    {
        currentIconID = id;
        if (currentxz != null) currentxz.sprite = LoadIcon(id);
    }

    internal static Sprite? LoadIcon(int id) => Resources.LoadSprite("Sprite/GirdIcon/" + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the chosen code into cell <paramref name="index"/>: the code is the id, and its type is the code below 1000, else the code div 1000.</summary>
    public void OnClickGrid(int index)
    {
        RecordEdit();
        var item = gridInfo[index];
        item.type = CellType.OfCode(currentIconID);
        item.id = currentIconID;
    }

    /// <summary>Turns cell <paramref name="index"/> back into plain floor.</summary>
    public void ClearGrid(int index)
    {
        RecordEdit();
        var item = gridInfo[index];
        item.id = 0;
        item.type = CellType.Floor;
        item.hideID = 0;
    }

    /// <summary>Saves the grid. The record shares the editor's list, so it follows later clicks too.</summary>
    public void OnClickSCBtn()
    {
        checkpoint = new Checkpoint
        {
            id = checkpointID, baseMap = baseMap, name = checkpointName, startIndex = startIndex, endIndex = endIndex, gridInfo = gridInfo,
        };
        ShowSaveResult(new MapData(checkpoint));
    }

    private void ShowSaveResult(MapData mapData)
    {
        var path = World.Current.Folders.PathOf(mapData.FileName);
        ShowStatus(mapData.Saved ? string.Format(GameTexts.EditorSaved, path) : string.Format(GameTexts.EditorSaveFailed, path), mapData.Saved);
    }

    /// <summary>Writes <paramref name="line"/> under the save button and to the debug log.</summary>
    private void ShowStatus(string line, bool good)
    {
        Debug.Log(line);
        if (statusText == null) return;
        statusText.text = line;
        statusText.color = good ? Color.White : FailureColor;
    }
}
