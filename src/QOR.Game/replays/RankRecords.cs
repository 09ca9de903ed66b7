using System.Globalization;
using System.Text;
using QOR.Engine;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// The records the leaderboard's entries keep: when a run's score is saved to the level board, the run's record
/// as it stands is kept beside the board as "replays/ranked/OPENID-RUN.qorrec" (the board's own file is left as
/// it is), checked then, and checked again whenever the board is shown. An entry is proven when its record holds
/// from a new run on this tower and reaches the entry's level.
/// </summary>
public static class RankRecords
{
    public const string Folder = RunRecorder.Folder + "/ranked";

    /// <summary>The record file of a board entry; null for a player id that is no plain name (the board's file is outside input).</summary>
    public static string? FileOf(string openID, int run) =>
        openID.Length is > 0 and <= 64 && openID.All(char.IsAsciiLetterOrDigit)
            ? string.Create(CultureInfo.InvariantCulture, $"{Folder}/{openID}-{run}{RunRecorder.Extension}")
            : null;

    /// <summary>Keeps the current run's record for the entry of <paramref name="openID"/>'s run <paramref name="run"/>.</summary>
    public static void Keep(string openID, int run)
    {
        if (RunRecorder.Current.Record is not { } record || FileOf(openID, run) is not { } name) return;
        try
        {
            World.Current.Folders.WriteBytes(name, Encoding.UTF8.GetBytes(RecordText.Write(record)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{name} could not be kept: {ex.Message}");
            return;
        }
        var result = RecordCheck.Verify(ShippedTower.Current, record);
        if (!result.Holds || !result.Rankable) Debug.Log($"{name}: {result.Line}");
    }

    /// <summary>Whether the entry's record proves <paramref name="score"/>, and why not.</summary>
    public static RankProof Check(string openID, int run, double score, TowerText tower)
    {
        if (FileOf(openID, run) is not { } name || !World.Current.Folders.Exists(name)) return RankProof.Fails(GameTexts.RankNoRecord);
        var (record, result) = RecordFiles.Check(name, tower);
        if (!result.Holds) return RankProof.Fails(result.Line.Replace("refused: ", "", StringComparison.Ordinal));
        if (!result.Rankable) return RankProof.Fails(GameTexts.RankNotNewRun);
        if (result.End!.Level < score) return RankProof.Fails(string.Format(CultureInfo.InvariantCulture, GameTexts.RankRecordShort, result.End.Level));
        return new RankProof(null, name, result.End, record!.CommandCount);
    }
}

/// <summary>A board entry's proof: the fault (null when proven), the record's file and where its commands end.</summary>
public sealed record RankProof(string? Fault, string? FileName, PlayState? End, int Commands)
{
    public bool Proven => Fault == null;

    public static RankProof Fails(string fault) => new(fault, null, null, 0);
}
