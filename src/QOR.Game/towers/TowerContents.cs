namespace QOR.Data;

/// <summary>A tower document as read: its header, the initial hero, the levels in document order and the catalogue.</summary>
public sealed record TowerContents(TowerHeader Header, User Hero, List<Checkpoint> Levels, Enemy[] Enemies, Treasure[] Treasures, Door[] Doors);
