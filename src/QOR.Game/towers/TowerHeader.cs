namespace QOR.Data;

/// <summary>
/// The "tower" object of a tower document: what the tower list shows and what the tower offers beyond the
/// configuration document's five keys. Field names are the document's member names.
/// </summary>
public class TowerHeader
{
    public string name = "";
    public string author = "";
    public string version = "";

    /// <summary>How many levels the tower has; the document's levels must number exactly this many.</summary>
    public int floors;

    /// <summary>Whether a new run offers the choice of 简单, 普通 and 困难.</summary>
    public bool difficulty;

    /// <summary>The items of <see cref="TowerItems"/> the tower places, by their document names.</summary>
    public string[]? items;
}
