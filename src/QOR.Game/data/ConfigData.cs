using QOR.Data;
using QOR.Engine;

namespace QOR.Manager;

/// <summary>The read-only catalogue: monsters, treasures and doors by id, and the sprite sets of heroes, monsters and effects.</summary>
public class ConfigData : Singleton<ConfigData>
{
    public EnemyData? enemyData;
    public TreasureData? treasureData;
    public DoorData? doorData;
    public SpriteCatalogue spriteArrDict = new(World.Current.Resources);

    /// <summary>
    /// Makes the 21 sprite sets anew: hero looks 1 and 2, monsters 3001 to 3015, effects 11 to 14. Each set's pictures
    /// are read when the set is first asked for (<see cref="SpriteCatalogue"/>).
    /// </summary>
    public void InitUserSpriteArrDict()
    {
        spriteArrDict = new SpriteCatalogue(World.Current.Resources);
        spriteArrDict.Add(1, "Sprite/Player");
        spriteArrDict.Add(2, "Sprite/Player1");
        for (var key = 3001; key <= 3015; key++) spriteArrDict.Add(key, $"Sprite/Enemy/{key}");
        foreach (var (id, folder) in EffectAnimation.All) spriteArrDict.Add(id, folder);
    }

    public Enemy GetOneEnemyByID(int id) => (enemyData ??= new EnemyData()).GetEnemyByID(id);

    public Treasure GetOneTreasureByID(int id) => (treasureData ??= new TreasureData()).GetTreasureByID(id);

    public Door GetOneDoorByID(int id) => (doorData ??= new DoorData()).GetDoorByID(id);

    public List<Enemy> GetAllEnemyInfo() => (enemyData ??= new EnemyData()).GetAllEnemyData();

    public List<Treasure> GetAllTreasureInfo() => (treasureData ??= new TreasureData()).GetAllTreasureData();

    public List<Door> GetAllDoorInfo() => (doorData ??= new DoorData()).GetAllDoorData();

    public Sprite[] GetSpriteArrByID(int id) =>
        spriteArrDict.TryGetValue(id, out var sprites) ? sprites : throw new KeyNotFoundException($"Sprite set {id} not found.");

    /// <summary>Always four entries, for frames 1 to 4; null where the picture does not exist.</summary>
    public List<Sprite?> GetSpriteListByEnemyID(int id) =>
        Enumerable.Range(1, 4).Select(n => Resources.LoadSprite($"Sprite/Enemy/{id}/{n}")).ToList();

    public Sprite? GetSpriteByPath(string path) => Resources.LoadSprite(path);

    public string GetStrByKey(string str) => LoadJsonFile.Instance.GetStrByKey(str);
}
