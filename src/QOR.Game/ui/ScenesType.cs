namespace QOR.View;

/// <summary>The group a window belongs to; used only to close a whole group at once.</summary>
public enum ScenesType
{
    Null = 0,
    Enter = 1,
    Loding = 2,
    Start = 3,
    Level = 4,
    Game = 5,
    Count = 6,
}
