namespace QOR.Engine;

/// <summary>A setting that names a node of the same file by a path from the node carrying the component, set once the tree is built.</summary>
internal sealed record NodeReference(Component Target, SettingMember Member, Node Carrier, string Path, string Place)
{
    /// <summary>Sets the member; returns an error text when the path or the component is not there.</summary>
    public string? Resolve()
    {
        var node = Walk();
        if (node == null) return $"no node at \"{Path}\"";
        if (Member.Type == typeof(Node))
        {
            Member.Set(Target, node);
            return null;
        }
        var component = node.GetComponent(Member.Type);
        if (component == null) return $"node \"{node.name}\" at \"{Path}\" has no {Member.Type.Name}";
        Member.Set(Target, component);
        return null;
    }

    private Node? Walk()
    {
        Node? current = Carrier;
        foreach (var part in Path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = part switch
            {
                "." => current,
                ".." => current!.Parent,
                _ => current!.Find(part),
            };
            if (current == null) return null;
        }
        return current;
    }
}
