/*
 * Builds a table of doors from "doorInfo" at construction, keyed by id, and passes lookups to it.
 */
namespace QOR.Data;

/// <summary>The door table, from "doorInfo".</summary>
public class DoorData
{
    /// <summary>
    /// Null only until init, which the constructor runs before a caller can ask for a door.
    /// </summary>
    private RecordTable<Door> table = null!;

    public Dictionary<int, Door> doorDict = new();

    public DoorData()
    {
        init();
    }

#pragma warning disable IDE1006 // The tables' loader name, the same in every table class.
    private void init()
#pragma warning restore IDE1006
    {
        table = new RecordTable<Door>("doorInfo", "Door", d => d.id);
        doorDict = table.Dict;
    }

    public List<Door> GetAllDoorData() => table.All();

    public Door GetDoorByID(int id) => table.ById(id);
}
