using QOR.Engine;

namespace Ad.Tool;

/// <summary>A plain object of the ad code reached through <see cref="Instance"/>, made on first use.</summary>
/// <remarks>The instance is a service of the current world, so a fresh world starts from scratch.</remarks>
public class SingletonClass<T> where T : class, new()
{
    [ThreadStatic]
    private static T? worldless;

    /// <summary>The current world's instance; outside any world, one per thread.</summary>
    public static T Instance => World.HasCurrent ? World.Current.Store.Get(static _ => new T()) : worldless ??= new T();
}
