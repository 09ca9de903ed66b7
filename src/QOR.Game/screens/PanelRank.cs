using System.Globalization;
using Kiv.Util;
using Kiv.Util.Desktop;
using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The leaderboard panel: the runs of one local board, best first, with place, player, score, hero and date; the
/// current player's rows are marked, and an empty board says so. Each opening builds a new view and new rows.
/// </summary>
public partial class PanelRank : BaseWindow
{
    private const string ContentPath = "Bg/ScrollView/Viewport/Content";
    private const string RowPath = "Bg/ScrollView/Viewport/Row";
    private static readonly Color Gold = Color.FromBytes(242, 193, 78);

    /// <summary>The board shown.</summary>
    public string rankName = "";

    public PanelRank()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Lists <paramref name="board"/> (none: an empty board) under its name, marking the rows of <paramref name="openID"/>.</summary>
    public void Show(string name, RankBoard? board, string openID)
    {
        rankName = name;
        View.GetNode<Text>("Bg/Title").text = name == GcDesktop.LevelBoard ? GameTexts.RankTitle : GameTexts.RankTitleOf + name;
        var content = View.GetNode(ContentPath);
        foreach (var old in content.Children.ToArray()) Node.Destroy(old);
        if (ShowsProofs(name))
        {
            ShowProven(content, board, openID);
            return;
        }
        var ranked = RankStore.Ranked(board);
        foreach (var (place, run) in ranked) AddRow(content, place, run, run.openID == openID);
        View.GetNode("Bg/Empty").SetActive(ranked.Count == 0);
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", OnCloseButtonClick),
        // The hidden row's: each proven row cloned from it is bound as it is made.
        ("WatchButton", Unbound));

    /// <summary>Esc closes the panel, when it is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelRank>(false);

    private Node AddRow(Node content, int place, RankRun run, bool mine) => AddRow(content, place.ToString(CultureInfo.InvariantCulture), run, mine);

    private Node AddRow(Node content, string place, RankRun run, bool mine)
    {
        var row = Node.Instantiate(View.GetNode(RowPath), content);
        Set(row, "Place", place);
        Set(row, "Player", mine ? run.name + GameTexts.RankMe : run.name);
        Set(row, "Score", GcDesktop.ScoreText(rankName, run.score));
        Set(row, "Hero/Name", run.hero is 1 or 2 ? GameTexts.HeroNames[run.hero - 1] : "");
        Set(row, "Date", LocalDate(run.date));
        row.GetNode<Image>("Hero/Icon").sprite = Resources.LoadSprite("Sprite/User" + run.hero + "/1");
        if (mine) Mark(row);
        row.SetActive(true);
        return row;
    }

    private static void Mark(Node row)
    {
        row.GetRequiredComponent<Image>().color = Gold;
        row.GetNode<Text>("Player").color = Gold;
    }

    // Stored in UTC; shown as the player's own calendar day. A date that does not read is shown as stored.
    private static string LocalDate(string stored) =>
        DateTimeOffset.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : stored;

    private static void Set(Node row, string path, string text) => row.GetNode<Text>(path).text = text;
}
