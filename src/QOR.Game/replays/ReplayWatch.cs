using System.Globalization;
using QOR.Engine;
using QOR.View;

namespace QOR.Replays;

/// <summary>
/// The ways into the replay screen: a record of the data folder (the start screen's "录像" list, the leaderboard,
/// the summit panel), or a record file from anywhere (<c>--replay FILE</c>, a file dropped on the window). A record is watched only when its check holds; otherwise a notice says why.
/// </summary>
public static class ReplayWatch
{
    /// <summary>Has the start screen open the record file at <paramref name="path"/> once it shows (<c>--replay FILE</c>).</summary>
    public static void WatchAtStart(World world, string path)
    {
        try
        {
            world.Store.Set(new Pending(RecordFiles.ReadOutside(path), null));
        }
        catch (RecordFormatException ex)
        {
            world.Store.Set(new Pending(null, ex.Message));
        }
    }

    /// <summary>Opens the record given at start, or says why it cannot be; true when there was one.</summary>
    public static bool TakePending()
    {
        if (World.Current.Store.Find<Pending>() is not { Taken: false } pending) return false;
        pending.Taken = true;
        if (pending.Bytes is { } bytes) Watch(bytes);
        else Notice.Show(string.Format(CultureInfo.InvariantCulture, GameTexts.ReplayRefused, pending.Problem));
        return true;
    }

    /// <summary>Watches a record file from outside the data folder (one dropped on the window), or says why it cannot.</summary>
    public static void WatchOutside(string path)
    {
        try
        {
            Watch(RecordFiles.ReadOutside(path));
        }
        catch (RecordFormatException ex)
        {
            Notice.Show(string.Format(CultureInfo.InvariantCulture, GameTexts.ReplayRefused, ex.Message));
        }
    }

    /// <summary>Watches a record file of the data folder.</summary>
    public static void Watch(string fileName) => Watch(RecordFiles.Check(fileName, ShippedTower.Current));

    public static void Watch(ReadOnlySpan<byte> bytes) => Watch(RecordFiles.Check(bytes, ShippedTower.Current));

    private static void Watch((RunRecord? Record, CheckResult Result) checkedRecord)
    {
        if (checkedRecord is not ({ } record, { Holds: true }))
        {
            Notice.Show(string.Format(CultureInfo.InvariantCulture, GameTexts.ReplayRefused, checkedRecord.Result.Line));
            return;
        }
        // A record is of the shipped tower: it is watched on that tower, whichever the player had chosen.
        if (QOR.Data.CurrentTower.Folder != null) QOR.Data.CurrentTower.Choose(null);
        var windows = WindowManager.Instance;
        windows.Close<PanelRecords>(false);
        windows.Close<PanelRank>(false);
        windows.CloseWindowBySceneType(ScenesType.Enter, true);
        windows.Open<PanelFight>(false);
        windows.Open<PanelReplay>(false).Watch(new ReplayCursor(ShippedTower.Current, record));
    }

    private sealed class Pending(byte[]? bytes, string? problem)
    {
        public byte[]? Bytes => bytes;

        public string? Problem => problem;

        public bool Taken { get; set; }
    }
}
