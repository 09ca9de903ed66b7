namespace QOR.Engine;

public sealed partial class DataFolders
{
    /// <summary>
    /// Reads a document the player placed in the writable folder (a tower of their own) as <see cref="Read"/> reads a
    /// save, up to <paramref name="maxLength"/> bytes, except that a link is reported and left where it is: the
    /// player's own files are never removed.
    /// </summary>
    public FileReading ReadDocument(string fileName, long maxLength) =>
        RegularFile.Read(SafePath.Require(WritableFolder, fileName), maxLength, removeLink: false);

    /// <summary>
    /// The names of the folders directly inside <paramref name="folderName"/> of the writable folder, sorted, with
    /// whether each is a link (never entered); none when it is missing, a file or a link itself.
    /// </summary>
    public IReadOnlyList<(string Name, bool IsLink)> Subfolders(string folderName)
    {
        var path = SafePath.Require(WritableFolder, folderName);
        var folder = new DirectoryInfo(path);
        if (!folder.Exists || folder.LinkTarget != null) return [];
        return [.. folder.EnumerateDirectories().Select(d => (d.Name, d.LinkTarget != null)).OrderBy(d => d.Name, StringComparer.Ordinal)];
    }
}
