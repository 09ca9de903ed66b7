namespace QOR.Data;

/// <summary>
/// One folder of the data folder's "towers": its id (the folder's name), the document when it reads and passes the
/// game's checks, and otherwise why not. <see cref="Damaged"/> tells a document that could not be read at all from
/// one that reads but fails a check.
/// </summary>
public sealed record FolderTower(string Id, TowerContents? Document, string? Problem, bool Damaged)
{
    public bool Playable => Problem == null;
}
