using QOR.Engine;

namespace Ad.Tool;

/// <summary>A plain object of the ad code reached through <see cref="Instance"/>, made on first use.</summary>
/// <remarks>The instance belongs to the world it was made in, so a fresh world starts from scratch.</remarks>
public class SingletonClass<T> where T : class, new()
{
    private static T? _instance;
    private static World? instanceWorld;

    public static T Instance
    {
        get
        {
            if (_instance == null || instanceWorld != CurrentWorld())
            {
                _instance = new T();
                instanceWorld = CurrentWorld();
            }
            return _instance;
        }
    }

    private static World? CurrentWorld() => World.HasCurrent ? World.Current : null;
}
