namespace QOR.Engine;

/// <summary>
/// Text documents that stand in for files on disk, for one world: a replacement text, or null for a file that is not
/// there, by full path. The world reads its configuration documents, templates and scenes through it, so a test can
/// give the shipped assets another document, or take one away, without a folder of its own.
/// </summary>
public sealed class FileOverlay
{
    public static readonly FileOverlay None = new(new Dictionary<string, string?>());

    private readonly Dictionary<string, string?> _byFullPath;

    private FileOverlay(Dictionary<string, string?> byFullPath) => _byFullPath = byFullPath;

    /// <summary>
    /// The overlay of <paramref name="files"/>, named by paths relative to <paramref name="root"/> with '/' between
    /// folders; only JSON documents may be overlaid (an <see cref="ArgumentException"/> names any other).
    /// </summary>
    public static FileOverlay Under(string root, IReadOnlyDictionary<string, string?> files)
    {
        var byFullPath = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (relative, text) in files)
        {
            if (!relative.EndsWith(".json", StringComparison.Ordinal))
                throw new ArgumentException($"Only JSON documents can be overlaid, not \"{relative}\".", nameof(files));
            var full = SafePath.Resolve(root, relative) ?? throw new ArgumentException($"\"{relative}\" is not a path inside the assets folder.", nameof(files));
            byFullPath[full] = text;
        }
        return new FileOverlay(byFullPath);
    }

    public bool Exists(string fullPath) => _byFullPath.TryGetValue(fullPath, out var text) ? text != null : File.Exists(fullPath);

    /// <summary>The overlaid text, else the file's; an overlaid absence is a <see cref="FileNotFoundException"/> as a missing file is.</summary>
    public string ReadAllText(string fullPath)
    {
        if (!_byFullPath.TryGetValue(fullPath, out var text)) return File.ReadAllText(fullPath);
        return text ?? throw new FileNotFoundException($"Could not find file '{fullPath}'.", fullPath);
    }
}
