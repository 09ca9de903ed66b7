using System.Collections;
using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// Deep-copies a node tree. Components are copied field by field; fields that point at nodes or components inside
/// the copied tree are redirected to their copies, so a template's internal references keep working in each clone.
/// Lists and arrays are copied too (with the same redirection of their items), so clones never share one.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> CopiedFields = new();

    public static Node Clone(Node original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (source, target) in map)
            if (source is Component) Remap((Component)target, map);
        foreach (var (source, target) in map)
            if (source is Component) ((Component)target).OnCloned();
        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.name, null)
        {
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            SizeDelta = source.SizeDelta,
            Template = source.Template,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        foreach (var component in source.components)
        {
            if (component.IsDestroyed) continue;
            var clone = component.ShallowCopy();
            copy.components.Add(clone);
            clone.node = copy;
            map[component] = clone;
        }
        foreach (var child in source.Children)
        {
            if (!child.IsAlive) continue;
            CopyTree(child, map).SetParent(copy);
        }
        return copy;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value == null) continue;
            if (map.TryGetValue(value, out var replacement)) field.SetValue(target, replacement);
            else if (IsList(value.GetType())) field.SetValue(target, CopyList((IList)value, map));
        }
    }

    private static IList CopyList(IList source, Dictionary<object, object> map)
    {
        var copy = source is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        for (var i = 0; i < source.Count; i++)
        {
            var item = source[i];
            if (item != null && map.TryGetValue(item, out var replacement)) item = replacement;
            if (source is Array) copy[i] = item;
            else copy.Add(item);
        }
        return copy;
    }

    // Fields that may hold what the copy must not share with its original: nodes, components, List<T> and arrays.
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (CopiedFields)
        {
            if (CopiedFields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)));
            return CopiedFields[type] = fields.ToArray();
        }
    }

    private static bool IsList(Type type) => type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}
