using System.Globalization;
using QOR.Engine;

namespace QOR.Replays;

/// <summary>
/// Record files: those of the data folder's <see cref="RunRecorder.Folder"/>, read as every save is read, and one
/// given from outside (a command line, a dropped file), read only when it is a regular file of a record's size.
/// </summary>
public static class RecordFiles
{
    /// <summary>The data folder's record files, newest first (their names begin with the time they were begun).</summary>
    public static IReadOnlyList<string> All()
    {
        var folder = World.Current.Folders.PathOf(RunRecorder.Folder);
        if (!Directory.Exists(folder)) return [];
        return [.. Directory.EnumerateFiles(folder, "*" + RunRecorder.Extension)
            .Select(p => $"{RunRecorder.Folder}/{Path.GetFileName(p)}")
            .OrderDescending(StringComparer.Ordinal)];
    }

    public static string? Newest() => All().FirstOrDefault();

    /// <summary>When the run of a record file began, in UTC, from its name ("run-yyyyMMdd-HHmmss…"); null for another name.</summary>
    public static DateTime? BeganAt(string fileName)
    {
        var name = Path.GetFileNameWithoutExtension(fileName);
        const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return name.StartsWith("run-", StringComparison.Ordinal) && name.Length >= 19
            && DateTime.TryParseExact(name[4..19], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, Utc, out var at) ? at : null;
    }

    /// <summary>A record of the data folder read and checked; the record is null when it cannot be read.</summary>
    public static (RunRecord? Record, CheckResult Result) Check(string fileName, TowerText tower)
    {
        try
        {
            return Check(World.Current.Folders.ReadBytes(fileName), tower);
        }
        catch (IOException ex)
        {
            return (null, new CheckResult(false, "refused: " + ex.Message));
        }
    }

    /// <summary>A record's bytes read and checked.</summary>
    public static (RunRecord? Record, CheckResult Result) Check(ReadOnlySpan<byte> bytes, TowerText tower)
    {
        RunRecord record;
        try
        {
            record = RecordText.Parse(bytes);
        }
        catch (RecordFormatException ex)
        {
            return (null, new CheckResult(false, "refused: " + ex.Message));
        }
        return (record, RecordCheck.Verify(tower, record));
    }

    /// <summary>The bytes of a record file outside the data folder.</summary>
    /// <exception cref="RecordFormatException">It is missing, not a regular file, or larger than a record may be.</exception>
    public static byte[] ReadOutside(string path)
    {
        FileSystemInfo entry = new FileInfo(path);
        try
        {
            if (entry.LinkTarget != null) entry = entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry;
            if (Directory.Exists(entry.FullName)) throw new RecordFormatException($"{path} is a folder, not a record");
            if (!entry.Exists) throw new RecordFormatException($"there is no file {path}");
            var length = ((FileInfo)entry).Length;
            if (length == 0) throw new RecordFormatException($"{path} is empty or not a regular file");
            if (length > RecordText.MaxBytes) throw new RecordFormatException($"{path} holds {length / (1024 * 1024)} MB, more than the {RecordText.MaxBytes / (1024 * 1024)} MB a record may have");
            return File.ReadAllBytes(entry.FullName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new RecordFormatException($"{path} cannot be read: {ex.Message}");
        }
    }
}
