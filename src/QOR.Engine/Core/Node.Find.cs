namespace QOR.Engine;

public sealed partial class Node
{
    /// <summary>The descendant at a name path such as "Top/HP/Text", inactive nodes included; null when absent.</summary>
    public Node? Find(string path)
    {
        // Walked in place, not split: game code looks nodes up every frame, and a lookup should allocate nothing.
        Node? current = this;
        var rest = path.AsSpan();
        while (current != null && rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length > 0) current = current.FindChild(part);
        }
        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing node is an error that names the path and the template it was looked for in.</summary>
    public Node GetNode(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No node \"{path}\" under \"{Path}\"{InTemplate()}.");

    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/>; an error names what is missing and where.</summary>
    public T GetNode<T>(string path) where T : class =>
        GetNode(path).GetComponent<T>() ?? throw new KeyNotFoundException($"Node \"{path}\" under \"{Path}\"{InTemplate()} has no {typeof(T).Name}.");

    /// <summary>The component <typeparamref name="T"/> on this node; its absence is an error that names the node and its template.</summary>
    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new KeyNotFoundException($"Node \"{Path}\"{InTemplate()} has no {typeof(T).Name}.");

    private string InTemplate() => TemplateAbove is { } template ? $" (template \"{template}\")" : "";

    private Node? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
            if (childName.SequenceEqual(child.name) && !child.IsDestroyed) return child;
        return null;
    }

    /// <summary>Creates a child node under this one.</summary>
    public Node CreateChild(string childName)
    {
        var child = new Node(childName, null);
        child.SetParent(this);
        return child;
    }
}
