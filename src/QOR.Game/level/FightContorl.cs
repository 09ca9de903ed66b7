using QOR.Data;
using QOR.Engine;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>
/// The level controller: holds the level being played, its two working grids and the hero's cell, and applies every
/// rule of play. Grids are [row, column] over 13 × 13 entries: the 11 × 11 playable cells inside a blocked border ring.
/// This file sets the level model up; the cell views, indicators, moves and walks are in the other parts.
/// </summary>
public partial class FightContorl : SingletonMono<FightContorl>
{
    public int RowNum;
    public int ColumnNum;
    public int checkpointNum;
    public Checkpoint checkpoint = new();

    /// <summary>Path finding: 0 open, 1 blocked.</summary>
    public int[,] mapArr = new int[13, 13];

    /// <summary>One-step moves: 0 offered, 1 never offered.</summary>
    public int[,] yiBuMapArr = new int[13, 13];

    public User currentUser = new();
    public Point userPoint;
    public List<Point> canMovePointList = new();
    public PanelFight? panelFight;
    public bool isShowUserMove;
    public Dictionary<Point, GridItem> gridItemDict = new();
    public Dictionary<Point, GridPro> gridProDict = new();
    public Dictionary<int, int> enemyCountDict = new();

    private PanelFight LevelScreen => panelFight ?? throw new InvalidOperationException("FightContorl.Init has not run: no level screen.");

    /// <summary>Sets up the model of level <paramref name="_checkpointNum"/>; the cell views follow with <see cref="InitGrid"/>.</summary>
    public void Init(int _checkpointNum, User _currentUser, PanelFight _panelFight)
    {
        panelFight = _panelFight;
        checkpointNum = _checkpointNum;
        currentUser = _currentUser;
        checkpoint = UserInfo.Instance.GetOneCheckpointByID(_checkpointNum);
        InitGirdMapArr();
    }

    /// <summary>
    /// The level is being left (the level screen closes, or the run starts again): every routine of it ends (the
    /// walk, the first arrows, effects), the mask comes down and its cell views are let go.
    /// </summary>
    public void LeaveLevel()
    {
        StopAllRoutines();
        panelFight?.ShowMask(false);
        gridProDict = new Dictionary<Point, GridPro>();
    }

    public int GetIndexByXAndY(int posX, int posY) => posY + ColumnNum * (posX - 1) - 1;

    public Point GetXAndYByIndex(int index) => new(index / ColumnNum + 1, index % ColumnNum + 1);

    /// <summary>Writes a working grid to the debug log as one line: each row's values followed by ";", each row ended by "\n".</summary>
    public void PrintMap(int[,] grid)
    {
        var text = new System.Text.StringBuilder();
        for (var r = 0; r <= RowNum + 1; r++)
        {
            for (var c = 0; c <= ColumnNum + 1; c++) text.Append(grid[r, c]).Append(';');
            text.Append('\n');
        }
        Debug.Log(text.ToString());
    }

    private void InitGirdMapArr()
    {
        RowNum = 11;
        ColumnNum = 11;
        mapArr = new int[13, 13];
        yiBuMapArr = new int[RowNum + 2, ColumnNum + 2];
        PlaceUser();
        Prefs.SetInt("IsNextLevel", 0);
        gridItemDict = new Dictionary<Point, GridItem>();
        for (var r = 0; r <= RowNum + 1; r++)
            for (var c = 0; c <= ColumnNum + 1; c++) FillEntry(r, c);
        canMovePointList = new List<Point>();
    }

    // Arriving by the stairs places the hero at the level's entry (up) or exit (down) and stores it; otherwise he
    // stands where he was saved, or on the entry when his saved cell lies off the grid.
    private void PlaceUser()
    {
        var arrival = Prefs.GetInt("IsNextLevel", 0);
        if (arrival == 0 && HeroStoreCheck.IsOnGrid(currentUser))
        {
            userPoint = new Point(currentUser.posX, currentUser.posY);
            return;
        }
        userPoint = GetXAndYByIndex(arrival is 0 or 1 ? checkpoint.startIndex : checkpoint.endIndex);
        UserInfo.Instance.UpdateUserPoint(userPoint.x, userPoint.y);
    }

    private void FillEntry(int r, int c)
    {
        if (r == 0 || c == 0 || c == ColumnNum + 1 || r == RowNum + 1)
        {
            mapArr[r, c] = 1;
            yiBuMapArr[r, c] = 1;
            return;
        }
        var g = checkpoint.gridInfo[(r - 1) * ColumnNum + (c - 1)];
        mapArr[r, c] = g.type == CellType.Floor ? 0 : 1;
        yiBuMapArr[r, c] = g.type == CellType.Void && g.hideID == 0 ? 1 : 0;
        gridItemDict.Add(new Point(r, c), g);
    }
}
