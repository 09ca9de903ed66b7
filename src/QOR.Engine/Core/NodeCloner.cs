using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// Deep-copies a node tree. Components are copied field by field; fields that point at nodes or components inside
/// the copied tree are redirected to their copies, so a template's internal references keep working in each clone.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = new();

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
            if (value != null && map.TryGetValue(value, out var replacement)) field.SetValue(target, replacement);
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (ReferenceFields)
        {
            if (ReferenceFields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => typeof(Node).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType)));
            return ReferenceFields[type] = fields.ToArray();
        }
    }
}
