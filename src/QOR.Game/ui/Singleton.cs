using QOR.Engine;

namespace QOR.Manager;

/// <summary>A plain object reached through <see cref="Instance"/>, made on first use.</summary>
/// <remarks>The instance belongs to the world it was made in, so a fresh world (a new game in tests) starts from scratch.</remarks>
public class Singleton<T> where T : class, new()
{
    private static T? instance;
    private static World? instanceWorld;

    public static T Instance
    {
        get
        {
            if (instance == null || instanceWorld != CurrentWorld())
            {
                instance = new T();
                instanceWorld = CurrentWorld();
            }
            return instance;
        }
    }

    private static World? CurrentWorld() => World.HasCurrent ? World.Current : null;
}
