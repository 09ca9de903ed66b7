namespace QOR.Engine;

public sealed partial class Node
{
    /// <summary>The descendant at a name path such as "Top/HP/Text", inactive nodes included; null when absent.</summary>
    public Node? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing node is an error that names the path.</summary>
    public Node GetNode(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No node \"{path}\" under \"{Path}\".");

    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/>; an error names what is missing.</summary>
    public T GetNode<T>(string path) where T : class =>
        GetNode(path).GetComponent<T>() ?? throw new KeyNotFoundException($"Node \"{path}\" under \"{Path}\" has no {typeof(T).Name}.");

    private Node? FindChild(string childName)
    {
        foreach (var child in _children)
            if (child.name == childName && !child.IsDestroyed) return child;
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
