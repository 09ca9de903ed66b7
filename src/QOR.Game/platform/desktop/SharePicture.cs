using System.Globalization;

namespace Kiv.Util.Desktop;

/// <summary>
/// Where a picture to share goes: a "QOR" folder in the user's pictures folder ($XDG_PICTURES_DIR, else
/// ~/Pictures), or the data folder when that cannot be written. A picture never replaces another.
/// </summary>
public static class SharePicture
{
    public const string SubFolder = "QOR";

    /// <summary>The folders to try, in order.</summary>
    public static IReadOnlyList<string> Folders(Func<string, string?> environment, string dataFolder)
    {
        var pictures = environment("XDG_PICTURES_DIR") is { } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Home(environment), "Pictures");
        return [Path.Combine(pictures, SubFolder), dataFolder];
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> (a picture, or a file of <paramref name="extension"/> shared with one) in the
    /// first folder that takes it: its path, or null and why the last folder refused.
    /// </summary>
    public static (string? Path, string? Error) Save(byte[] bytes, IReadOnlyList<string> folders, DateTime localNow, string extension = ".png")
    {
        string? error = null;
        foreach (var folder in folders)
        {
            try
            {
                return (WriteNew(bytes, folder, localNow, extension), null);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error = ex.Message;
            }
        }
        return (null, error);
    }

    /// <summary>The path with the home folder written as "~", as a player reads it in a notice.</summary>
    public static string Shown(string path, Func<string, string?> environment)
    {
        var home = Home(environment);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    private static string WriteNew(byte[] bytes, string folder, DateTime localNow, string extension)
    {
        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, "QOR-" + localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        for (var n = 1; ; n++)
        {
            var path = n == 1 ? stem + extension : $"{stem}-{n}{extension}";
            if (File.Exists(path)) continue;
            WriteAll(path, bytes);
            return path;
        }
    }

    // CreateNew: a file that appeared meanwhile is refused rather than overwritten; a half-written one is removed.
    internal static void WriteAll(string path, byte[] png)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(png);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(path);
            throw;
        }
    }

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
