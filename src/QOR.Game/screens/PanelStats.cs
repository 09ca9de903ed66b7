using System.Globalization;
using QOR;
using QOR.Engine;
using QOR.Replays;
using QOR.View;

/// <summary>A run's statistics, counted from its record (<see cref="RunStats"/>): over the level screen or the replay screen; Esc closes it.</summary>
public sealed class PanelStats : BaseWindow
{
    public PanelStats()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    /// <summary>The statistics of the run being played, from its record (none yet: a run of no commands).</summary>
    public static void OpenForPlay()
    {
        var record = RunRecorder.Current.Record;
        Open(record == null ? null : RunStats.Of(ShippedTower.Current, record));
    }

    public static void Open(RunStats? stats) => WindowManager.Instance.Open<PanelStats>(false).Show(stats);

    protected override void RegisterUIEvent() => Bind(("CloseButton", Close));

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) Close();
    }

    private void Show(RunStats? stats) => View.GetNode<Text>("Bg/Lines").text = stats == null ? GameTexts.StatsNone : Lines(stats);

    /// <summary>The statistics as the panel's lines.</summary>
    public static string Lines(RunStats s)
    {
        var c = CultureInfo.InvariantCulture;
        var monsters = s.HpLostByMonster.Count == 0 ? GameTexts.StatsNoBattle
            : string.Join("，", s.HpLostByMonster.Select(m => string.Format(c, m.HpLost == 0 ? GameTexts.StatsMonsterNoLoss : GameTexts.StatsMonster, m.Monster, m.Battles, m.HpLost)));
        var arrivals = string.Join("，", s.StrengthOnArrival.Select(a => string.Format(c, GameTexts.StatsArrival, a.Level, a.Strength)));
        var time = $"{s.PlaySeconds / 3600}:{s.PlaySeconds / 60 % 60:00}:{s.PlaySeconds % 60:00}";
        return string.Join("\n",
            string.Format(c, GameTexts.StatsSteps, s.Steps, s.BattlesWon),
            GameTexts.StatsHpLost + monsters,
            string.Format(c, GameTexts.StatsGold, s.GoldEarned, s.GoldSpent),
            string.Format(c, GameTexts.StatsKeys, s.KeysFound, s.KeysUsed),
            string.Format(c, GameTexts.StatsUndos, s.Undos, s.Retries),
            string.Format(c, GameTexts.StatsStrength, arrivals, s.StrengthAtEnd),
            string.Format(c, GameTexts.StatsTime, time));
    }

    private static void Close() => WindowManager.Instance.Close<PanelStats>(false);
}
