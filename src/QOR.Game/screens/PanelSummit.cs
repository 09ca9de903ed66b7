using System.Globalization;
using Kiv.Util;
using QOR;
using QOR.Engine;
using QOR.Replays;
using QOR.View;

/// <summary>
/// The climb is done ("登顶"): after the top's stairs say "继续探索!", outside classic mode, the run's place among
/// the board's proven runs, its statistics from its record, and buttons to watch the record, share, or play on.
/// </summary>
public sealed class PanelSummit : BaseWindow
{
    public PanelSummit()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>Opens the panel for the run being played; nothing in classic mode or without a record.</summary>
    public static void OpenForPlay()
    {
        if (ClassicMode.IsOn || RunRecorder.Current.Record is not { } record) return;
        WindowManager.Instance.Open<PanelSummit>(false).Show(record);
    }

    protected override void RegisterUIEvent() => Bind(
        ("WatchButton", Watch),
        ("ShareButton", () => GcFacade.Instance.Sharp(GameTexts.SummitShare, "")),
        ("CloseButton", Close));

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) Close();
    }

    private void Show(RunRecord record)
    {
        View.GetNode<Text>("Bg/Lines").text = PanelStats.Lines(RunStats.Of(ShippedTower.Current, record));
        View.GetNode<Text>("Bg/Place").text = PlaceText();
    }

    // The place of this player's current run among the proven runs of the desktop's level board, when it has one.
    private static string PlaceText()
    {
        if (GcFacade.Proxy is not GcDesktop desktop) return GameTexts.SummitNoBoard;
        var player = desktop.Player;
        var (proven, _) = PanelRank.Proven(desktop.Ranks.Board(GcDesktop.LevelBoard));
        var mine = proven.FindIndex(p => p.Run.openID == player.openID && p.Run.run == player.run);
        return mine < 0 ? GameTexts.SummitUnproven : string.Format(CultureInfo.InvariantCulture, GameTexts.SummitPlace, proven[mine].Place, proven.Count);
    }

    private static void Watch()
    {
        var file = RunRecorder.Current.FileName;
        Close();
        if (file != null) ReplayWatch.Watch(file);
    }

    private static void Close() => WindowManager.Instance.Close<PanelSummit>(false);
}
