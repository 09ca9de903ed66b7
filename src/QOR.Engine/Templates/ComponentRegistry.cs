using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// The component classes templates may name, by short name ("Image") and by full name ("QOR.View.PanelStart").
/// The engine's own components are known from the start; the game registers its assembly at start-up.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<Component>> ByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<string>> FullNamesByShortName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);

    static ComponentRegistry() => Register(typeof(Component).Assembly);

    public static void Register<T>() where T : Component, new() => Add(typeof(T), static () => new T());

    /// <summary>Registers every public, non-abstract component class of the assembly that has a public parameterless constructor.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
            if (IsCreatable(type)) Add(type, () => (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The class registered under that name; null when none is, an error when a short name is shared.</summary>
    public static Type? Find(string typeName) =>
        TryResolve(typeName, out var fullName, out var error) ? Types[fullName!] : error == null ? null : throw new InvalidOperationException(error);

    /// <summary>A new component of the named class; null when no class has that name.</summary>
    public static Component? Create(string typeName) =>
        TryResolve(typeName, out var fullName, out var error) ? Factory(fullName!)() : error == null ? null : throw new InvalidOperationException(error);

    /// <summary>Finds the full name for a short or full name; false with an error text for a shared short name, or with none when unknown.</summary>
    internal static bool TryResolve(string typeName, out string? fullName, out string? error)
    {
        lock (Gate)
        {
            error = null;
            fullName = ByFullName.ContainsKey(typeName) ? typeName : null;
            if (fullName != null) return true;
            if (!FullNamesByShortName.TryGetValue(typeName, out var candidates)) return false;
            if (candidates.Count == 1)
            {
                fullName = candidates[0];
                return true;
            }
            error = $"component type \"{typeName}\" is ambiguous ({string.Join(", ", candidates.Order(StringComparer.Ordinal))}); use the full name";
            return false;
        }
    }

    internal static Func<Component> Factory(string fullName)
    {
        lock (Gate) return ByFullName[fullName];
    }

    private static bool IsCreatable(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)) && type.GetConstructor(Type.EmptyTypes) != null;

    private static void Add(Type type, Func<Component> factory)
    {
        var fullName = type.FullName ?? type.Name;
        lock (Gate)
        {
            if (Types.ContainsKey(fullName)) return;
            Types[fullName] = type;
            ByFullName[fullName] = factory;
            if (!FullNamesByShortName.TryGetValue(type.Name, out var list)) FullNamesByShortName[type.Name] = list = new();
            list.Add(fullName);
        }
    }
}
