using QOR.Data;
using QOR.Rules;

namespace QOR.LevelCheck.Rules;

/// <summary>The configuration document as read: the initial hero, the levels in document order and the catalogue,
/// with the game's rules for playing it; for a tower document, its header too, whose floor count is the top.</summary>
public sealed class Tower(User hero, List<Checkpoint> levels, List<Enemy> enemies, List<Treasure> treasures, List<Door> doors, TowerHeader? header = null)
{
    /// <summary>The header of a tower document (towers/&lt;id&gt;/tower.json); null for the shipped configuration document.</summary>
    public TowerHeader? Header { get; } = header;

    public User Hero { get; } = hero;
    public List<Checkpoint> Levels { get; } = levels;
    public List<Enemy> EnemyList { get; } = enemies;
    public List<Treasure> TreasureList { get; } = treasures;
    public List<Door> DoorList { get; } = doors;

    /// <summary>The catalogue as the game plays it: the first record of an id counts.</summary>
    public TowerRules Rules { get; } = new(enemies, treasures, doors, header?.floors ?? TowerRules.ShippedTop);

    /// <summary>The monsters the game plays with, one per id, in document order.</summary>
    public IEnumerable<Enemy> Enemies => EnemyList.DistinctBy(e => e.id);

    public IEnumerable<Treasure> Treasures => TreasureList.DistinctBy(t => t.id);

    public IEnumerable<Door> Doors => DoorList.DistinctBy(d => d.id);

    /// <summary>The state a climb starts from: the hero on level 1 where the document places him. It reads every
    /// level as it is now, so only a tower whose levels passed validation has one.</summary>
    public PlayState Start() => PlayState.Read(Hero, Levels, 1, 0);
}
