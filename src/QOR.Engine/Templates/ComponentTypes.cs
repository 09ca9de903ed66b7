using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// The component classes one world's templates may name, by short name ("Image") and by full name
/// ("QOR.View.PanelStart"). The engine's own components are known from the start; a host registers the game's.
/// </summary>
public sealed class ComponentTypes
{
    private static readonly IReadOnlyList<(Type Type, Func<Component> Factory)> EngineTypes = Creatable(typeof(Component).Assembly);

    private readonly Dictionary<string, Func<Component>> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _fullNamesByShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentTypes()
    {
        foreach (var (type, factory) in EngineTypes) Add(type, factory);
    }

    public void Register<T>() where T : Component, new() => Add(typeof(T), static () => new T());

    /// <summary>Registers every public, non-abstract component class of the assembly that has a public parameterless constructor.</summary>
    public void Register(Assembly assembly)
    {
        foreach (var (type, factory) in Creatable(assembly)) Add(type, factory);
    }

    /// <summary>The class registered under that name; null when none is, an error when a short name is shared.</summary>
    public Type? Find(string typeName) =>
        TryResolve(typeName, out var fullName, out var error) ? _types[fullName!] : error == null ? null : throw new InvalidOperationException(error);

    /// <summary>A new component of the named class; null when no class has that name.</summary>
    public Component? Create(string typeName) =>
        TryResolve(typeName, out var fullName, out var error) ? Factory(fullName!)() : error == null ? null : throw new InvalidOperationException(error);

    /// <summary>Finds the full name for a short or full name; false with an error text for a shared short name, or with none when unknown.</summary>
    internal bool TryResolve(string typeName, out string? fullName, out string? error)
    {
        error = null;
        fullName = _byFullName.ContainsKey(typeName) ? typeName : null;
        if (fullName != null) return true;
        if (!_fullNamesByShortName.TryGetValue(typeName, out var candidates)) return false;
        if (candidates.Count == 1)
        {
            fullName = candidates[0];
            return true;
        }
        error = $"component type \"{typeName}\" is ambiguous ({string.Join(", ", candidates.Order(StringComparer.Ordinal))}); use the full name";
        return false;
    }

    internal Func<Component> Factory(string fullName) => _byFullName[fullName];

    // A plain loop: this runs while the world is built at start-up, where LINQ's iterators over tuples are compiled at run time.
    private static List<(Type, Func<Component>)> Creatable(Assembly assembly)
    {
        var creatable = new List<(Type, Func<Component>)>();
        foreach (var type in assembly.GetExportedTypes())
            if (IsCreatable(type)) creatable.Add((type, () => (Component)Activator.CreateInstance(type)!));
        return creatable;
    }

    private static bool IsCreatable(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)) && type.GetConstructor(Type.EmptyTypes) != null;

    private void Add(Type type, Func<Component> factory)
    {
        var fullName = type.FullName ?? type.Name;
        if (_types.ContainsKey(fullName)) return;
        _types[fullName] = type;
        _byFullName[fullName] = factory;
        if (!_fullNamesByShortName.TryGetValue(type.Name, out var list)) _fullNamesByShortName[type.Name] = list = new();
        list.Add(fullName);
    }
}
