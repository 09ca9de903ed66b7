using System.Globalization;
using QOR;
using QOR.Engine;
using QOR.Replays;
using QOR.View;

/// <summary>
/// The run records of the data folder, newest first, the first <see cref="Shown"/> of them: when each run began,
/// the level and strength it got to, its commands, and whether its check holds; "观看" watches one that holds.
/// </summary>
public sealed class PanelRecords : BaseWindow
{
    public const int Shown = 6;

    public PanelRecords()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", Close),
        // The hidden row: each record's row cloned from it is bound as it is made.
        ("WatchButton", Unbound));

    protected override void Awake()
    {
        base.Awake();
        var files = RecordFiles.All();
        var template = View.GetNode("Bg/RecordRow");
        var rows = View.GetNode("Bg/Rows");
        foreach (var file in files.Take(Shown)) AddRow(template, rows, file);
        View.GetNode<Text>("Bg/Hint").text = files.Count == 0 ? GameTexts.ReplayNone
            : string.Format(CultureInfo.InvariantCulture, files.Count > Shown ? GameTexts.RecordsHintMore : GameTexts.RecordsHint, files.Count, Shown);
    }

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) Close();
    }

    private static void AddRow(Node template, Node rows, string file)
    {
        var (record, result) = RecordFiles.Check(file, ShippedTower.Current);
        var row = Node.Instantiate(template, rows);
        row.name = Path.GetFileNameWithoutExtension(file);
        row.GetNode<Text>("Text").text = RowText(file, record, result);
        var watch = row.GetNode("WatchButton");
        watch.SetActive(result.Holds);
        watch.GetComponent<Button>()!.onClick.AddListener(() => ReplayWatch.Watch(file));
        row.SetActive(true);
    }

    private static string RowText(string file, RunRecord? record, CheckResult result)
    {
        var began = RecordFiles.BeganAt(file) is { } at ? at.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : file;
        if (record == null || !result.Holds || result.End is not { } end) return began + "\n" + string.Format(CultureInfo.InvariantCulture, GameTexts.RecordBroken, result.Line.Replace("refused: ", "", StringComparison.Ordinal));
        return began + "\n" + string.Format(CultureInfo.InvariantCulture, GameTexts.RecordRow, end.Level, end.Hero.Strength, record.CommandCount);
    }

    private static void Close() => WindowManager.Instance.Close<PanelRecords>(false);
}
