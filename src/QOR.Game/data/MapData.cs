namespace QOR.Data;

/// <summary>The level editor's writer: constructing it writes one level to "&lt;id&gt;.json" in the writable folder.</summary>
public class MapData : AccessObjects
{
    public MapData(Checkpoint checkpoint)
    {
        FileName = $"{checkpoint.id}.json";
        Saved = SaveObjectToJsonFile(checkpoint, FileName);
    }

    public string FileName { get; }

    /// <summary>Whether the file was written; a failed write leaves any earlier file whole.</summary>
    public bool Saved { get; }
}
