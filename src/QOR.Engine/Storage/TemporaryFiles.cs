using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace QOR.Engine;

/// <summary>
/// The names of the temporary files that whole-file writes go through ("&lt;name&gt;.&lt;16 hex digits&gt;.tmp"), and
/// the removal of those an interrupted run left behind.
/// </summary>
internal static partial class TemporaryFiles
{
    public static string NameFor(string path) => $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.tmp";

    /// <summary>
    /// Deletes the temporary files of earlier runs in <paramref name="folder"/> (also the fixed "&lt;name&gt;.json.tmp"
    /// of older versions); a link is removed itself, never what it points to. Returns how many went.
    /// </summary>
    public static int RemoveStale(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            if (!StaleName().IsMatch(Path.GetFileName(path))) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
        return removed;
    }

    [GeneratedRegex(@"^.+\.(json\.tmp|[0-9a-f]{16}\.tmp)$")]
    private static partial Regex StaleName();
}
