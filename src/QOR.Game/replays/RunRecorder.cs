using System.Diagnostics;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using Debug = QOR.Engine.Debug;

namespace QOR.Replays;

/// <summary>
/// The record of the run being played, kept beside the saves: each command that changed play is added with the
/// state before it, an undo takes back the commands after the state it puts back, and the record's file under
/// <see cref="Folder"/> is staged with the saves of each action, so it is written in the same set. When the state
/// play is in is not the one the record ends on (a loaded slot, a new run, a continued run with no record of its
/// own), a new record begins there. A record whose place cannot be written is kept in memory only: it never stops
/// the saves.
/// </summary>
public sealed class RunRecorder
{
    public const string Folder = "replays";
    public const string Extension = ".qorrec";

    // A pause between two commands longer than this counts as this much play.
    private static readonly TimeSpan LongestGap = TimeSpan.FromMinutes(1);

    private readonly List<PlayCommand> entries = new();
    private readonly List<PlayState> states = new();
    private readonly List<string> hashes = new();
    private readonly Stopwatch sinceLast = new();
    private readonly RecordFileBytes file = new();
    private string? fileName;
    private RecordStart? start;
    private int look;
    private int undos;
    private int rereads;
    private long playMilliseconds;
    private bool triedResume;
    private bool saidUnwritable;

    public static RunRecorder Current => World.Current.Store.Get(_ => new RunRecorder());

    /// <summary>The record's file in the data folder; null before the first command.</summary>
    public string? FileName => fileName;

    /// <summary>The record as it stands; null before the first command.</summary>
    public RunRecord? Record => fileName == null ? null : Build();

    /// <summary>The record is to end on <paramref name="now"/>: the level read again is marked, anything else begins a new record.</summary>
    public void Follow(PlayState now)
    {
        if (!triedResume)
        {
            triedResume = true;
            if (ResumeNewest(now)) return;
        }
        if (fileName != null && RecordReplay.Continues(states[^1], now)) return;
        if (fileName != null && RecordReplay.Same(LevelReadAgain.Apply(states[^1]), now))
        {
            Add(LevelReadAgain.Mark, now);
            return;
        }
        Begin(now);
    }

    /// <summary>Adds a command that changed play, and the state it led to.</summary>
    public void Add(PlayCommand command, PlayState after)
    {
        entries.Add(command);
        states.Add(after);
        if (command is LevelReadAgain) rereads++;
        var lines = RecordText.EntryLine(command);
        if (entries.Count % RunRecord.HashEvery == 0)
        {
            hashes.Add(StateHash.Of(after));
            lines += RecordText.HashLine(hashes[^1]);
        }
        file.AddEntry(lines);
        playMilliseconds += (long)Math.Min(sinceLast.Elapsed.TotalMilliseconds, LongestGap.TotalMilliseconds);
        sinceLast.Restart();
    }

    /// <summary>An undo put <paramref name="now"/> back: the commands after its last state in the record go.</summary>
    public void Undone(PlayState now)
    {
        var at = states.FindLastIndex(s => RecordReplay.Continues(s, now));
        if (fileName == null || at < 0)
        {
            Begin(now);
            return;
        }
        rereads -= entries.Skip(at).Count(e => e is LevelReadAgain);
        entries.RemoveRange(at, entries.Count - at);
        states.RemoveRange(at + 1, states.Count - at - 1);
        file.CutTo(at);
        hashes.RemoveRange(entries.Count / RunRecord.HashEvery, hashes.Count - entries.Count / RunRecord.HashEvery);
        undos++;
    }

    /// <summary>Holds the record's file for the open play set, when its place can take a file.</summary>
    public void Stage()
    {
        if (fileName == null || !CanWrite(fileName)) return;
        PlaySet.Stage(fileName, this, () => file.File(RecordText.Tail(undos, End)));
    }

    private ClaimedEnd End => new(states[^1].Level, states[^1].Hero, entries.Count - rereads, playMilliseconds / 1000);

    private RunRecord Build() => new(Tower.Hash, look, start, [.. entries], [.. hashes], undos, End);

    private static TowerText Tower => ShippedTower.Current;

    private void Begin(PlayState now)
    {
        entries.Clear();
        states.Clear();
        hashes.Clear();
        states.Add(now);
        (undos, rereads, playMilliseconds, look) = (0, 0, 0, Prefs.GetInt(PrefKeys.CurrentUserID, 1));
        start = RecordReplay.Same(now, Tower.NewRun) ? null : new RecordStart(now, now.LevelStart.SamePlay(now) ? null : now.LevelStart);
        file.Begin(RecordText.Head(Tower.Hash, look, start));
        fileName = NewFileName();
        sinceLast.Restart();
    }

    // The newest record in the folder is this run's when its commands end on the state play is in.
    private bool ResumeNewest(PlayState now)
    {
        if (RecordFiles.Newest() is not { } newest) return false;
        if (RecordFiles.Check(newest, Tower) is not ({ } record, { Holds: true })) return false;
        var played = RecordReplay.States(Tower, record);
        if (!RecordReplay.Continues(played[^1], now) && !RecordReplay.Same(LevelReadAgain.Apply(played[^1]), now)) return false;
        (fileName, start, look, undos, playMilliseconds) = (newest, record.Start, record.Look, record.Undos, record.End.PlaySeconds * 1000);
        file.Begin(RecordText.Head(Tower.Hash, look, start));
        states.Add(played[0]);
        for (var i = 0; i < record.Entries.Count; i++) Add(record.Entries[i], played[i + 1]);
        playMilliseconds = record.End.PlaySeconds * 1000;
        sinceLast.Restart();
        if (!RecordReplay.Continues(played[^1], now)) Add(LevelReadAgain.Mark, now);
        return true;
    }

    private static string NewFileName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'-'HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var name = $"{Folder}/run-{stamp}{Extension}";
        for (var n = 2; World.Current.Folders.Exists(name); n++) name = $"{Folder}/run-{stamp}-{n}{Extension}";
        return name;
    }

    // A folder where the file belongs, or a file where the folder belongs, would make the whole set fail.
    private bool CanWrite(string name)
    {
        var folders = World.Current.Folders;
        if (!Directory.Exists(folders.PathOf(name)) && !File.Exists(folders.PathOf(Folder))) return true;
        if (!saidUnwritable) Debug.Log($"{name} cannot be written where it belongs: the run's record is kept in memory only");
        saidUnwritable = true;
        return false;
    }
}
