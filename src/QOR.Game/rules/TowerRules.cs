using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The catalogue a tower is played with: its monsters, treasures and doors by id (the first record of an id counts,
/// as the game's catalogue does), and its top level, above which the stairs go no further.
/// </summary>
public sealed class TowerRules
{
    /// <summary>The top of the shipped tower.</summary>
    public const int ShippedTop = 6;

    private readonly Dictionary<int, Enemy> enemies;
    private readonly Dictionary<int, Treasure> treasures;
    private readonly Dictionary<int, Door> doors;

    public TowerRules(IEnumerable<Enemy> enemies, IEnumerable<Treasure> treasures, IEnumerable<Door> doors, int topLevel = ShippedTop,
        IReadOnlyList<(int Level, int Cell)>? flyerCells = null)
    {
        this.enemies = FirstById(enemies, e => e.id);
        this.treasures = FirstById(treasures, t => t.id);
        this.doors = FirstById(doors, d => d.id);
        TopLevel = topLevel;
        FlyerCells = flyerCells ?? [];
    }

    public int TopLevel { get; }

    /// <summary>Where the tower's document places the floor flyer, on a cell or hidden under one; none in most towers.</summary>
    public IReadOnlyList<(int Level, int Cell)> FlyerCells { get; }

    public IReadOnlyList<ShopOffer> Offers => ShopOffer.All;

    public Enemy? Enemy(int id) => enemies.GetValueOrDefault(id);

    public Treasure? Treasure(int id) => treasures.GetValueOrDefault(id);

    public Door? Door(int id) => doors.GetValueOrDefault(id);

    /// <summary>
    /// What makes a content unplayable (a record the catalogue lacks, a treasure of no effect type), in one phrase;
    /// null when it plays. Play treats such a cell as one that cannot be entered.
    /// </summary>
    public string? Problem(CellContent c) => c.Type switch
    {
        CellType.Treasure when Treasure(c.Id) is not { } t => $"no treasure {c.Id} in the catalogue",
        CellType.Treasure when TreasureEffect.GainOf(Treasure(c.Id)!.type) == TreasureGain.Broken =>
            $"treasure {c.Id} has effect type {Treasure(c.Id)!.type}, which has no key slot",
        CellType.Monster when Enemy(c.Id) == null => $"no monster {c.Id} in the catalogue",
        CellType.Door when Door(c.Id) == null => $"no door {c.Id} in the catalogue",
        _ => null,
    };

    private static Dictionary<int, T> FirstById<T>(IEnumerable<T> records, Func<T, int> id)
    {
        var map = new Dictionary<int, T>();
        foreach (var r in records) map.TryAdd(id(r), r);
        return map;
    }
}
