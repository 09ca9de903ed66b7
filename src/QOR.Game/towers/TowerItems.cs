namespace QOR.Data;

/// <summary>The items a tower's header may name beyond the treasures every tower has.</summary>
public static class TowerItems
{
    /// <summary>The floor flyer: once found, the hero may fly to any floor already visited.</summary>
    public const string Flyer = "flyer";

    public static readonly string[] Known = [Flyer];
}
