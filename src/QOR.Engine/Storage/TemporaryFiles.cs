using System.Text.RegularExpressions;

namespace QOR.Engine;

/// <summary>
/// The names of the temporary files that whole-file writes go through ("&lt;name&gt;.&lt;16 hex digits&gt;.tmp"), and
/// the removal of those an interrupted run left behind.
/// </summary>
internal static partial class TemporaryFiles
{
    // A new Guid's first 16 hex digits: random from the system (60 bits), without loading the crypto library the
    // runtime's random number generator stands on, which costs megabytes of memory for a file name.
    public static string NameFor(string path) => $"{path}.{Guid.NewGuid().ToString("N")[..16]}.tmp";

    /// <summary>
    /// Deletes the temporary files of earlier runs in <paramref name="folder"/> and the folders under it, as deep as
    /// the game's own (save slots); also the fixed "&lt;name&gt;.json.tmp" of older versions. A link is removed itself,
    /// never what it points to, and a linked folder is not entered. Returns how many went.
    /// </summary>
    public static int RemoveStale(string folder, int depth = 2)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*.tmp"))
            if (StaleName().IsMatch(Path.GetFileName(path)) && TryDelete(path)) removed++;
        if (depth == 0) return removed;
        foreach (var sub in Directory.EnumerateDirectories(folder))
            if (new DirectoryInfo(sub).LinkTarget == null) removed += RemoveStale(sub, depth - 1);
        return removed;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^.+\.(json\.tmp|[0-9a-f]{16}\.tmp)$")]
    private static partial Regex StaleName();
}
