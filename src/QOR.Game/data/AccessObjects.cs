using System.Text.Json;
using QOR.Engine;

namespace QOR.Data;

/// <summary>
/// Base of every store: writes one record as a file of the writable folder and reads it back. Writes replace the file
/// atomically (the old one kept as ".bak"); a file that no longer parses is moved aside and the backup is tried, so a
/// damaged save never stops the game and the player's bytes are never deleted.
/// </summary>
public class AccessObjects
{
    public AccessObjects()
    {
    }

    public virtual void Init()
    {
    }

    /// <summary>Whether an empty file means no record yet, as on a first run; else it is read as a damaged one.</summary>
    protected virtual bool EmptyMeansNone => true;

    /// <summary>
    /// Writes <paramref name="obj"/>; false when the write failed, which is logged and leaves the old file whole
    /// (the change stays in memory and the next successful write carries it).
    /// </summary>
    public bool SaveObjectToJsonFile(object obj, string fileName) => ProgressSaves.WriteOne(fileName, () => StoreJson.Serialize(obj)) == null;

    /// <summary>
    /// Writes progress like <see cref="SaveObjectToJsonFile"/>; a failed write is tried again after the next save that
    /// works, and the player is told when saving fails and when it works again (<see cref="ProgressSaves"/>).
    /// </summary>
    protected void SaveProgress(object obj, string fileName) => SaveProgress(obj, fileName, () => StoreJson.Serialize(obj));

    /// <summary>
    /// Writes a record no play set holds (the leaderboard, the player) as progress is written outside a set: a refused
    /// write stays pending and is tried again after the next save that works (<see cref="ProgressSaves"/>).
    /// </summary>
    protected static void SaveAlone(object obj, string fileName) =>
        ProgressSaves.Save(fileName, obj, () => ProgressSaves.WriteOne(fileName, () => StoreJson.Serialize(obj)));

    /// <summary>
    /// Writes progress like <see cref="SaveProgress(object, string)"/>, the file's bytes made by <paramref name="bytes"/>
    /// (the store format of <paramref name="record"/>, put together by a store that keeps parts of it); while a
    /// <see cref="PlaySet"/> is open, the save is held for it.
    /// </summary>
    protected void SaveProgress(object record, string fileName, Func<ReadOnlyMemory<byte>> bytes)
    {
        if (PlaySet.IsOpen) PlaySet.Stage(fileName, record, bytes);
        else ProgressSaves.Save(fileName, record, () => ProgressSaves.WriteOne(fileName, bytes));
    }

    /// <summary>
    /// The record in the file, or null when the file is missing or empty (or damaged with no usable backup). A record
    /// that parses but fails <paramref name="check"/> (which names what is wrong, or returns null) counts as damaged.
    /// While a save of the file is pending (the disk refused it), the record waiting to be written is the one read.
    /// </summary>
    public T? LoadObjectFormJsonField<T>(string fileName, Func<T, string?>? check = null) where T : class
    {
        var folders = World.Current.Folders;
        ProgressSaves.CheckPlace(fileName);
        if ((PlaySet.StagedRecord<T>(fileName) ?? ProgressSaves.PendingRecord<T>(fileName)) is { } unsaved) return unsaved;
        var reading = folders.Read(fileName);
        if (reading.Kind is EntryKind.Missing or EntryKind.Folder) return null;
        if (reading.Bytes is { } bytes)
        {
            if (StoreJson.IsEmptyText(bytes) && EmptyMeansNone) return null;
            var problem = TryRead(bytes, check, out var record);
            if (problem == null) return record;
            MoveAside(fileName, $"could not be read ({problem})");
        }
        else if (reading.Kind == EntryKind.Link) Debug.Log($"{fileName} {reading.Problem}");
        else MoveAside(fileName, reading.Problem!);
        var restored = LoadBackup(fileName, check);
        // Put the rescued record back in place at once, so the next start reads it as usual.
        if (restored != null) SaveObjectToJsonFile(restored, fileName);
        return restored;
    }

    /// <summary>The record in "&lt;name&gt;.bak" when it parses and passes <paramref name="check"/>, else null; one log line either way.</summary>
    private static T? LoadBackup<T>(string fileName, Func<T, string?>? check) where T : class
    {
        var backup = fileName + ".bak";
        var folders = World.Current.Folders;
        var reading = folders.Read(backup);
        if (reading.Kind is EntryKind.Missing or EntryKind.Folder) return null;
        T? record = null;
        if ((reading.Bytes is { } bytes ? TryRead(bytes, check, out record) : reading.Problem) is { } problem)
        {
            Debug.Log($"{backup} could not be read either ({problem}); starting {fileName} afresh");
            return null;
        }
        Debug.Log($"{fileName} restored from {backup}");
        return record;
    }

    private static string? TryRead<T>(byte[] bytes, Func<T, string?>? check, out T? record) where T : class
    {
        try
        {
            record = StoreJson.Deserialize<T>(bytes);
        }
        catch (JsonException ex)
        {
            record = null;
            return ex.Message;
        }
        return check?.Invoke(record);
    }

    private static void MoveAside(string fileName, string problem)
    {
        var kept = World.Current.Folders.MoveAside(fileName);
        Debug.Log($"{fileName} {problem}; kept as {kept}");
    }
}
