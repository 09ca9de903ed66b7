namespace QOR.Data;

/// <summary>
/// The last file a slot's save writes: when it was saved and the SHA-256 of each of its files. A reader takes each file,
/// or its ".bak", whichever matches, so a save cut short leaves the slot as it was before, never half of each.
/// </summary>
public class SlotManifest
{
    public string savedAt = "";
    public Dictionary<string, string> files = new();
}
