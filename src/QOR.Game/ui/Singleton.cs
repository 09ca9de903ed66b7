using QOR.Engine;

namespace QOR.Manager;

/// <summary>A plain object reached through <see cref="Instance"/>, made on first use.</summary>
/// <remarks>The instance is a service of the current world, so a fresh world (a new game in tests) starts from scratch.</remarks>
public class Singleton<T> where T : class, new()
{
    [ThreadStatic]
    private static T? worldless;

    /// <summary>The current world's instance; outside any world, one per thread.</summary>
    public static T Instance => World.HasCurrent ? World.Current.Store.Get(static _ => new T()) : worldless ??= new T();
}
