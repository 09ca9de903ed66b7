using System.Reflection;

namespace QOR.Engine;

/// <summary>The component classes of the current world (<see cref="ComponentTypes"/>), for templates and hosts.</summary>
public static class ComponentRegistry
{
    /// <summary>The component classes of <paramref name="world"/>.</summary>
    public static ComponentTypes Of(World world) => world.Store.Get(static _ => new ComponentTypes());

    public static void Register<T>() where T : Component, new() => Current.Register<T>();

    /// <inheritdoc cref="ComponentTypes.Register(Assembly)"/>
    public static void Register(Assembly assembly) => Current.Register(assembly);

    /// <inheritdoc cref="ComponentTypes.Find"/>
    public static Type? Find(string typeName) => Current.Find(typeName);

    /// <inheritdoc cref="ComponentTypes.Create"/>
    public static Component? Create(string typeName) => Current.Create(typeName);

    private static ComponentTypes Current => Of(World.Current);
}
