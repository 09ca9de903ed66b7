using QOR;
using QOR.Data;
using QOR.Engine;

/// <summary>
/// Which level the editor works on: the id to save as (chosen with "&lt;" and "&gt;"), and opening that level from the
/// configuration document or from an earlier saved "&lt;id&gt;.json" to edit. An opened level brings its name, floor
/// style, start and end cells and hidden contents along; opening can be taken back like any edit.
/// </summary>
public partial class CheckpointMap
{
    public const int MAXLEVELID = 999;

    public Text? titleText;
    public Text? levelText;
    public Text? saveText;

    private EditorCatalogue catalogue = new();

    /// <summary>The name of a cell code as the configuration has it.</summary>
    public string NameOf(int code) => catalogue.NameOf(code);

    public int LevelID => checkpointID;

    /// <summary>What cell <paramref name="index"/> holds now.</summary>
    public GridItem CellAt(int index) => gridInfo[index];

    private void BindLevelTools()
    {
        catalogue = EditorCatalogue.Read(World.Current.Folders);
        Bind("Side/LevelRow/PrevLevel", () => ChooseLevelID(checkpointID - 1));
        Bind("Side/LevelRow/NextLevel", () => ChooseLevelID(checkpointID + 1));
        Bind("Side/LevelRow/OpenConfig", OpenConfigLevel);
        Bind("Side/LevelRow/OpenFile", OpenSavedLevel);
        Bind("Side/MarkRow/SetStart", () => ArmMark(EditMark.Start));
        Bind("Side/MarkRow/SetEnd", () => ArmMark(EditMark.End));
        ShowLevel();
        ShowMarks();
    }

    private void Bind(string path, Action onClick) => Node.GetNode<Button>(path).onClick.AddListener(onClick);

    /// <summary>Sets the id the next save writes, kept between 1 and <see cref="MAXLEVELID"/>.</summary>
    public void ChooseLevelID(int id)
    {
        checkpointID = Math.Clamp(id, 1, MAXLEVELID);
        ShowLevel();
    }

    /// <summary>Opens the chosen level of the configuration document.</summary>
    public void OpenConfigLevel()
    {
        if (catalogue.Error != null)
        {
            ShowStatus(string.Format(GameTexts.EditorNoDocument, catalogue.Error), false);
            return;
        }
        var level = catalogue.Level(checkpointID);
        if (level == null) ShowStatus(string.Format(GameTexts.EditorNoSuchLevel, checkpointID), false);
        else Open(level, EditorCatalogue.DOCUMENTPATH, string.Format(GameTexts.EditorOpenedConfig, checkpointID));
    }

    /// <summary>Opens "&lt;id&gt;.json" of the writable folder, as an earlier save wrote it.</summary>
    public void OpenSavedLevel()
    {
        var fileName = $"{checkpointID}.json";
        var folders = World.Current.Folders;
        if (!folders.Exists(fileName))
        {
            ShowStatus(string.Format(GameTexts.EditorNoFile, folders.PathOf(fileName)), false);
            return;
        }
        try
        {
            var path = folders.PathOf(fileName);
            Open(StoreJson.Deserialize<Checkpoint>(folders.ReadBytes(fileName)), path, string.Format(GameTexts.EditorOpenedFile, path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            ShowStatus(string.Format(GameTexts.EditorBadFile, folders.PathOf(fileName), ex.Message), false);
        }
    }

    // A level the editor could not have saved is refused as a file that does not parse is, naming the field; the
    // grid stays as it was.
    private void Open(Checkpoint level, string source, string done)
    {
        if (level.gridInfo is not { Count: LevelStoreCheck.CellCount })
        {
            ShowStatus(GameTexts.EditorNot121, false);
            return;
        }
        if (EditorLevelCheck.Problem(level) is { } problem)
        {
            ShowStatus(string.Format(GameTexts.EditorBadFile, source, problem), false);
            return;
        }
        RecordEdit();
        Apply(level);
        ShowStatus(done, true);
    }

    /// <summary>Takes the cells (copied into the editor's own list), marks, name and floor style of <paramref name="level"/>.</summary>
    private void Apply(Checkpoint level)
    {
        for (var i = 0; i < gridInfo.Count; i++) CopyCell(level.gridInfo[i], gridInfo[i]);
        checkpointName = level.name ?? "";
        baseMap = level.baseMap;
        startIndex = level.startIndex;
        endIndex = level.endIndex;
        RefreshCells();
        ShowLevel();
    }

    private static void CopyCell(GridItem from, GridItem to)
    {
        to.id = from.id;
        to.type = from.type;
        to.hideID = from.hideID;
    }

    private void RefreshCells()
    {
        foreach (var (index, cell) in gridObjDict) cell.Show(gridInfo[index], baseMap);
        ShowMarks();
    }

    private void ShowLevel()
    {
        var name = checkpointName.Length == 0 ? "" : " " + checkpointName;
        if (titleText != null) titleText.text = string.Format(GameTexts.EditorTitle, checkpointID) + name;
        if (levelText != null) levelText.text = string.Format(GameTexts.EditorLevel, checkpointID);
        if (saveText != null) saveText.text = string.Format(GameTexts.EditorSaveAs, checkpointID);
        var openFile = Node.Find("Side/LevelRow/OpenFile/Text")?.GetComponent<Text>();
        if (openFile != null) openFile.text = string.Format(GameTexts.EditorOpenFile, checkpointID);
    }
}
