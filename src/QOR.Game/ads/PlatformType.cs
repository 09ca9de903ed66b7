namespace Ad.Tool;

/// <summary>The ad platforms the manager can be started with; only <see cref="Google"/> has a platform manager.</summary>
public enum PlatformType
{
    Null = -1,
    Google = 0,
    TouTiao = 1,
    Count = 2,
}
