using System.Numerics;
using Kiv.Util;
using Kiv.Util.Desktop;
using QOR;
using QOR.Engine;
using QOR.Replays;

/// <summary>
/// Outside classic mode the level board ranks proven runs only: each entry's record is checked as the board is
/// shown; proven runs are ranked by the highest level, then the most strength left, then the fewest commands, and
/// have "观看"; the others follow struck out, with the reason and no place.
/// </summary>
public partial class PanelRank
{
    private const string NoPlace = "—";
    private static readonly Color Struck = Color.FromBytes(150, 140, 160);

    private static bool ShowsProofs(string name) => name == GcDesktop.LevelBoard && !ClassicMode.IsOn;

    private void ShowProven(Node content, RankBoard? board, string openID)
    {
        View.GetNode<Text>("Bg/Subtitle").text = GameTexts.RankProvenSubtitle;
        var (proven, struck) = Proven(board);
        foreach (var (place, run, proof) in proven) AddProven(content, place, run, proof, run.openID == openID);
        foreach (var (run, proof) in struck) AddStruck(content, run, proof, run.openID == openID);
        View.GetNode("Bg/Empty").SetActive(proven.Count + struck.Count == 0);
    }

    /// <summary>The board's entries checked: the proven ones ranked with their places, then the others.</summary>
    public static (List<(int Place, RankRun Run, RankProof Proof)> Proven, List<(RankRun Run, RankProof Proof)> Struck) Proven(RankBoard? board)
    {
        var tower = ShippedTower.Current;
        var checkedRuns = (board?.runs ?? []).Select(r => (Run: r, Proof: RankRecords.Check(r.openID, r.run, r.score, tower))).ToList();
        var proven = checkedRuns.Where(c => c.Proof.Proven)
            .OrderByDescending(c => c.Run.score).ThenByDescending(c => c.Proof.End!.Hero.Strength).ThenBy(c => c.Proof.Commands)
            .ThenBy(c => c.Run.date, StringComparer.Ordinal).ToList();
        var ranked = proven.Select(p => (1 + proven.FindIndex(o => SameRank(o, p)), p.Run, p.Proof)).ToList();
        return (ranked, [.. checkedRuns.Where(c => !c.Proof.Proven)]);
    }

    private static bool SameRank((RankRun Run, RankProof Proof) a, (RankRun Run, RankProof Proof) b) =>
        a.Run.score == b.Run.score && a.Proof.End!.Hero.Strength == b.Proof.End!.Hero.Strength && a.Proof.Commands == b.Proof.Commands;

    private void AddProven(Node content, int place, RankRun run, RankProof proof, bool mine)
    {
        var row = AddRow(content, place, run, mine);
        // The date makes room for the watch button at the row's end.
        var date = row.GetNode("Date");
        (date.SizeDelta, date.LocalPosition) = (new Vector2(200, 96), new Vector3(1076, 0, 0));
        date.GetComponent<Text>()!.fontSize = 30;
        var watch = row.GetNode("WatchButton");
        watch.GetComponent<Button>()!.onClick.AddListener(() => ReplayWatch.Watch(proof.FileName!));
        watch.SetActive(true);
    }

    private void AddStruck(Node content, RankRun run, RankProof proof, bool mine)
    {
        var row = AddRow(content, NoPlace, run, mine);
        row.GetNode("Hero").SetActive(false);
        row.GetNode("Date").SetActive(false);
        row.GetNode("Strike").SetActive(true);
        var reason = row.GetNode("Reason");
        reason.GetComponent<Text>()!.text = GameTexts.RankUnproven + proof.Fault;
        reason.SetActive(true);
        foreach (var label in new[] { "Place", "Player", "Score" }) row.GetNode<Text>(label).color = Struck;
    }
}
