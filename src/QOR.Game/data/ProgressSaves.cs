using System.Runtime.InteropServices;
using QOR.Engine;
using QOR.View;

namespace QOR.Data;

/// <summary>
/// The saves of every file the game keeps (the hero, the levels, the preferences, the leaderboard, the player). A file
/// that could not be written stays pending with its live record and is written again after the next save that works,
/// so the files on disk catch up together; until then a store opened again takes that record, which is newer than the
/// file. The player is told with a notice when saving starts failing (the reason in plain words) and when every file
/// is written again; failures in between stay in the debug log only.
/// </summary>
internal sealed class ProgressSaves
{
    private readonly Dictionary<string, (object Record, Func<Exception?> Write)> _pending = new(StringComparer.Ordinal);
    private readonly HashSet<string> _saidBlocked = new(StringComparer.Ordinal);

    private static ProgressSaves OfWorld => World.Current.Store.Get(_ => new ProgressSaves());

    /// <summary>The files still waiting for a save that works.</summary>
    public static IReadOnlyCollection<string> PendingFiles => OfWorld._pending.Keys;

    /// <summary>Has the preferences' writes outside a set kept pending when refused, as the saves are.</summary>
    public static void KeepPreferences(World world) => world.Prefs.SaveWith = write => Save(PreferenceStore.FileName, world.Prefs, write);

    /// <summary>Says once a run, in the log, that the file's place is taken by a folder, so no save of it can work.</summary>
    public static void CheckPlace(string fileName)
    {
        if (Directory.Exists(World.Current.Folders.PathOf(fileName)) && OfWorld._saidBlocked.Add(fileName))
            Debug.Log($"{fileName} is a folder, not a file: progress cannot be saved until it is moved away");
    }

    /// <summary>The record of <paramref name="fileName"/> that could not be written yet; null when the file is up to date.</summary>
    public static T? PendingRecord<T>(string fileName) where T : class =>
        OfWorld._pending.TryGetValue(fileName, out var pending) ? pending.Record as T : null;

    /// <summary>
    /// Runs <paramref name="write"/> for <paramref name="fileName"/> and its <paramref name="record"/> (it answers null
    /// when it worked), then the pending ones.
    /// </summary>
    public static void Save(string fileName, object record, Func<Exception?> write) => OfWorld.Run(fileName, record, write);

    /// <summary>
    /// Writes the files of a play set (each with its live record and the bytes to write) and the preference changes
    /// together as one set; when the disk refuses, every file of it stays pending as <see cref="Save"/> keeps one.
    /// </summary>
    public static void SaveSet(IReadOnlyList<(string FileName, object Record, Func<ReadOnlyMemory<byte>> Bytes)> files, (string Key, int? Value)[] prefs) =>
        OfWorld.RunSet(files, prefs);

    private void RunSet(IReadOnlyList<(string FileName, object Record, Func<ReadOnlyMemory<byte>> Bytes)> files, (string Key, int? Value)[] prefs)
    {
        var world = World.Current;
        var writes = files.Select(f => (f.FileName, f.Bytes())).ToList();
        if (prefs.Length > 0) writes.Add((PreferenceStore.FileName, world.Prefs.StageForSet(prefs)));
        if (writes.Count == 0) return;
        var wasFailing = _pending.Count > 0;
        try
        {
            // One file is all or nothing on its own; only more need the set's journal.
            if (writes.Count == 1) world.Folders.WriteBytes(writes[0].Item1, writes[0].Item2.Span);
            else world.Folders.WriteSet(CollectionsMarshal.AsSpan(writes));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Save of {string.Join(", ", writes.Select(w => w.Item1))} failed: {ex.Message}");
            foreach (var (fileName, record, bytes) in files) _pending[fileName] = (record, () => WriteOne(fileName, bytes));
            // The staged values stay in the store; writing it again later writes them.
            if (prefs.Length > 0) _pending[PreferenceStore.FileName] = (world.Prefs, world.Prefs.Write);
            if (!wasFailing) Show(GameTexts.SaveFailed + Reason(writes[0].Item1, ex));
            return;
        }
        foreach (var (fileName, _) in writes) _pending.Remove(fileName);
        RetryPending(wasFailing);
    }

    /// <summary>Writes one file of progress; the error when the disk refused it (logged), else null.</summary>
    public static Exception? WriteOne(string fileName, Func<ReadOnlyMemory<byte>> bytes)
    {
        try
        {
            World.Current.Folders.WriteBytes(fileName, bytes().Span);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Save of {fileName} failed: {ex.Message}");
            return ex;
        }
    }

    private void Run(string fileName, object record, Func<Exception?> write)
    {
        var wasFailing = _pending.Count > 0;
        if (write() is { } error)
        {
            _pending[fileName] = (record, write);
            if (!wasFailing) Show(GameTexts.SaveFailed + Reason(fileName, error));
            return;
        }
        _pending.Remove(fileName);
        RetryPending(wasFailing);
    }

    private void RetryPending(bool wasFailing)
    {
        foreach (var (pending, (_, retry)) in _pending.ToArray())
            if (retry() == null) _pending.Remove(pending);
        if (wasFailing && _pending.Count == 0) Show(GameTexts.SaveWorksAgain);
    }

    // A world without the game's windows (a tool, a bare test world) cannot show a notice; the log line stays.
    private static void Show(string message)
    {
        try
        {
            Notice.Show(message);
        }
        catch (Exception ex) when (ex is InvalidOperationException or TemplateException)
        {
            Debug.Log($"Notice \"{message}\" not shown: {ex.Message}");
        }
    }

    private static string Reason(string fileName, Exception error) =>
        Directory.Exists(World.Current.Folders.PathOf(fileName)) ? GameTexts.SaveBlockedByFolder : Reason(error);

    /// <summary>Why a write failed, in the player's words, as a notice gives it after <see cref="GameTexts.SaveFailed"/>.</summary>
    public static string Reason(Exception error)
    {
        var cause = error.InnerException ?? error;
        if (cause is UnauthorizedAccessException) return GameTexts.SaveNoPermission;
        return (cause.HResult & 0xFFFF) switch
        {
            Errno.NoSpace or Errno.QuotaExceeded => GameTexts.SaveDiskFull,
            Errno.ReadOnly => GameTexts.SaveDiskReadOnly,
            Errno.Permission or Errno.Access => GameTexts.SaveNoPermission,
            _ when cause.Message.Contains("No space", StringComparison.OrdinalIgnoreCase) => GameTexts.SaveDiskFull,
            _ => GameTexts.SaveCannotWrite,
        };
    }

    // The system's error numbers that .NET carries in an IOException's HResult on Linux.
    private static class Errno
    {
        public const int Permission = 1;
        public const int Access = 13;
        public const int NoSpace = 28;
        public const int ReadOnly = 30;
        public const int QuotaExceeded = 122;
    }
}
