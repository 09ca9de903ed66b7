namespace QOR.Engine;

/// <summary>Turns a relative path from game data or code into a full path that stays inside its folder.</summary>
internal static class SafePath
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="folder"/>; null when it is empty, rooted or climbs out.</summary>
    public static string? Resolve(string folder, string? relative)
    {
        if (!IsSafe(relative)) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, relative!));
        var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>True for a non-empty relative path without ".." segments or a drive.</summary>
    public static bool IsSafe(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.Contains(':') || relative.Contains('\0'))
            return false;
        foreach (var part in relative.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>Like <see cref="Resolve"/>, but a refused path is an <see cref="ArgumentException"/> naming it.</summary>
    public static string Require(string folder, string? relative) =>
        Resolve(folder, relative) ?? throw new ArgumentException($"Path \"{relative}\" is not a relative path inside its folder.", nameof(relative));
}
