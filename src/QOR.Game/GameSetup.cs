using QOR.Engine;

namespace QOR;

/// <summary>What every host does once before the game's first scene: make the game's components known to templates.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Boot";

    /// <summary>Registers the game's components with the current world: call it once the host has made its world.</summary>
    public static void RegisterComponents() => ComponentRegistry.Register(typeof(GameSetup).Assembly);
}
