namespace QOR.Manager;

/// <summary>Kinds of grid entry; no level rule reads it (cells use the type codes of <see cref="QOR.Data.GridItem"/>).</summary>
public enum GridType
{
    Null = 0,
    Floor = 1,
    Enemy = 2,
    Player = 3,
}
