/*
 * Builds one RecordTable from the configuration at construction and answers every lookup from it,
 * by id or as a fresh list in reading order.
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

#pragma warning disable IDE1006 // Named as the game's design spells it.
    private void init()
#pragma warning restore IDE1006
    {
        table = new RecordTable<Treasure>("treasureInfo", "Treasure", t => t.id);
        // Shares the table's own dictionary, so an entry replaced here also changes what
        // GetTreasureByID returns.
        treasureDict = table.Dict;
    }

    public List<Treasure> GetAllTreasureData() => table.All();

    public Treasure GetTreasureByID(int id) => table.ById(id);
}
