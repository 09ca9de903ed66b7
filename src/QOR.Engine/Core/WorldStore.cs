namespace QOR.Engine;

/// <summary>
/// The objects a world keeps one of, found by their type: the component classes its templates may name, the game's
/// singletons, the ad tables. A fresh world starts with none of them, so every world (a test's game, a window's run)
/// is whole on its own. Used from the world's own thread only.
/// </summary>
public sealed class WorldStore
{
    private readonly World _world;
    private readonly Dictionary<Type, object> _byType = new();

    internal WorldStore(World world) => _world = world;

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<World, T> create) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(_world);
        _byType[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of type <typeparamref name="T"/>; null while there is none.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Makes <paramref name="service"/> the world's <typeparamref name="T"/>, replacing one there was.</summary>
    public void Set<T>(T service) where T : class => _byType[typeof(T)] = service;
}
