using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>
/// The level controller: holds the level being played, its two working grids and the hero's cell, and drives play.
/// Grids are [row, column] over 13 × 13 entries: the 11 × 11 playable cells inside a blocked border ring. The rules
/// themselves are the play model's (<see cref="PlayRules"/>); this file sets the level's views of the model's state
/// up; the commands, their commit, their playback on the cell views, the preview and undo are in the other parts.
/// </summary>
public partial class FightContorl : SingletonMono<FightContorl>
{
    public int RowNum;
    public int ColumnNum;
    public int checkpointNum;
    public Checkpoint checkpoint = new();

    /// <summary>Path finding: 0 open, 1 blocked; it follows the cells as they change.</summary>
    public int[,] mapArr = new int[13, 13];

    /// <summary>One-step moves: 0 offered, 1 never offered.</summary>
    public int[,] yiBuMapArr = new int[13, 13];

    public User currentUser = new();

    /// <summary>The cell the hero is drawn on: a walk's steps move it one by one after the model has settled the walk.</summary>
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
        ReadState();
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

    private static Point PointOf(int cell) => new(LevelGrid.Row(cell), LevelGrid.Column(cell));

    private void InitGirdMapArr()
    {
        RowNum = 11;
        ColumnNum = 11;
        mapArr = new int[13, 13];
        yiBuMapArr = new int[RowNum + 2, ColumnNum + 2];
        userPoint = PointOf(State.Cell);
        gridItemDict = new Dictionary<Point, GridItem>();
        for (var r = 0; r <= RowNum + 1; r++)
            for (var c = 0; c <= ColumnNum + 1; c++) FillEntry(r, c);
        canMovePointList = new List<Point>();
        LogBadCells();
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
        yiBuMapArr[r, c] = CellContent.Of(g).Offered ? 0 : 1;
        gridItemDict.Add(new Point(r, c), g);
    }

    // Bad level data is told once, when the level is set up; play then treats such a cell as one it cannot enter.
    private void LogBadCells()
    {
        foreach (var (p, g) in gridItemDict)
        {
            var content = CellContent.Of(g);
            var problem = Rules.Problem(content) ?? (content.Hide != 0 ? Rules.Problem(content.WhenUsedUp()) : null);
            if (problem != null) Debug.Log($"Bad cell ({p.x}, {p.y}), id {g.id}: {problem}");
        }
    }
}
