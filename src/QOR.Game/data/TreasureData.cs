/*
 * Reads the treasure records at construction, then serves lookups by id and lists from that table.
 */
namespace QOR.Data;

/// <summary>The treasure table, from "treasureInfo".</summary>
public class TreasureData
{
    private RecordTable<Treasure> table = null!;

    public Dictionary<int, Treasure> treasureDict = new();

    public TreasureData()
    {
        init();
    }

#pragma warning disable IDE1006 // The tables' loader name, the same in every table class.
    private void init()
#pragma warning restore IDE1006
    {
        table = new RecordTable<Treasure>("treasureInfo", "Treasure", t => t.id);
        // Shares the table's own dictionary: adding or removing entries here affects
        // GetTreasureByID but not GetAllTreasureData.
        treasureDict = table.Dict;
    }

    public List<Treasure> GetAllTreasureData() => table.All();

    public Treasure GetTreasureByID(int id) => table.ById(id);
}
