using System.Collections.Concurrent;
using System.Reflection;

namespace QOR.Engine;

/// <summary>A public field or settable property that a template setting may fill.</summary>
internal sealed record SettingMember(string Name, Type Type, Action<object, object?> Set)
{
    /// <summary>True for members that hold a node or a component of the same file, which are resolved by name path.</summary>
    public bool IsReference => Type == typeof(Node) || Type.IsSubclassOf(typeof(Component)) || Type == typeof(Component);
}

/// <summary>The settable members of each component class, found by name: the exact spelling first, then ignoring case.</summary>
internal static class SettingMembers
{
    // A class, not a tuple, as the value: the framework's dictionary over reference types runs from its precompiled
    // code, where a tuple in it is compiled at run time while the first scene is built.
    private sealed record MemberTable(Dictionary<string, SettingMember> Exact, Dictionary<string, SettingMember> AnyCase);

    private static readonly ConcurrentDictionary<Type, MemberTable> Tables = new();

    public static SettingMember? Find(Type type, string name)
    {
        var table = Tables.GetOrAdd(type, Build);
        return table.Exact.GetValueOrDefault(name) ?? table.AnyCase.GetValueOrDefault(name);
    }

    private static MemberTable Build(Type type)
    {
        var exact = new Dictionary<string, SettingMember>(StringComparer.Ordinal);
        var anyCase = new Dictionary<string, SettingMember>(StringComparer.OrdinalIgnoreCase);
        foreach (var member in MembersOf(type))
        {
            exact.TryAdd(member.Name, member);
            anyCase.TryAdd(member.Name, member);
        }
        return new MemberTable(exact, anyCase);
    }

    private static IEnumerable<SettingMember> MembersOf(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(flags))
            if (!field.IsInitOnly) yield return new SettingMember(field.Name, field.FieldType, field.SetValue);
        foreach (var property in type.GetProperties(flags))
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                yield return new SettingMember(property.Name, property.PropertyType, property.SetValue);
    }
}
