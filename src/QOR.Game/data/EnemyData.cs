/*
 * Builds a table of monsters from "enemyInfo" at construction, keyed by id, and passes lookups to
 * it.
 */
namespace QOR.Data;

/// <summary>The monster table, from "enemyInfo".</summary>
public class EnemyData
{
    private RecordTable<Enemy> table = null!;

    public Dictionary<int, Enemy> enemyDict = new();

    public EnemyData()
    {
        init();
    }

#pragma warning disable IDE1006 // The tables' loader name, the same in every table class.
    private void init()
#pragma warning restore IDE1006
    {
        table = new RecordTable<Enemy>("enemyInfo", "Enemy", e => e.id);
        // Needs the table made just above; it replaces the empty dictionary the field starts with.
        enemyDict = table.Dict;
    }

    public List<Enemy> GetAllEnemyData() => table.All();

    public Enemy GetEnemyByID(int id) => table.ById(id);
}
