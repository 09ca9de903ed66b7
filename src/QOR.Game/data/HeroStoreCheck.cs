namespace QOR.Data;

/// <summary>
/// What the hero store needs of the hero it read: a cell inside the 11 × 11 grid. His other values are never wrong
/// (nothing clamps a quantity), so a hero that fails keeps them and is placed on the level's start cell instead.
/// </summary>
public static class HeroStoreCheck
{
    public const int GridSize = 11;

    /// <summary>Null when <paramref name="user"/> can be played as he is; else what is wrong, in one phrase.</summary>
    public static string? Check(User? user)
    {
        if (user == null) return "no hero";
        return IsOnGrid(user) ? null : $"hero at ({user.posX}, {user.posY}) is outside the {GridSize} x {GridSize} grid";
    }

    public static bool IsOnGrid(User user) => user.posX is >= 1 and <= GridSize && user.posY is >= 1 and <= GridSize;
}
