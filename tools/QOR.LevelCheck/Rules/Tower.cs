using QOR.Data;

namespace QOR.LevelCheck.Rules;

/// <summary>The configuration document as the rules see it: the initial hero, the levels in document order
/// and the catalogue, whose lookups take the first record of an id as the game does.</summary>
public sealed class Tower
{
    public Tower(User hero, List<Checkpoint> levels, List<Enemy> enemies, List<Treasure> treasures, List<Door> doors)
    {
        Hero = hero;
        Levels = levels;
        EnemyList = enemies;
        TreasureList = treasures;
        DoorList = doors;
        Enemies = FirstById(enemies, e => e.id);
        Treasures = FirstById(treasures, t => t.id);
        Doors = FirstById(doors, d => d.id);
    }

    public User Hero { get; }
    public List<Checkpoint> Levels { get; }
    public List<Enemy> EnemyList { get; }
    public List<Treasure> TreasureList { get; }
    public List<Door> DoorList { get; }
    public IReadOnlyDictionary<int, Enemy> Enemies { get; }
    public IReadOnlyDictionary<int, Treasure> Treasures { get; }
    public IReadOnlyDictionary<int, Door> Doors { get; }

    public Stats InitialStats => Stats.Of(Hero);

    public int InitialCell => Grid.Index(Hero.posX, Hero.posY);

    private static Dictionary<int, T> FirstById<T>(IEnumerable<T> records, Func<T, int> id)
    {
        var map = new Dictionary<int, T>();
        foreach (var r in records) map.TryAdd(id(r), r);
        return map;
    }
}
