namespace QOR.Engine;

/// <summary>Finds nodes by a name path that starts at a root of the active scene or of the persistent nodes.</summary>
public static class NodePaths
{
    /// <summary>The node at "Root/Child/..."; roots of the active scene are tried before persistent ones; null when absent.</summary>
    public static Node? Find(World world, string path)
    {
        var (rootName, rest) = Split(path);
        foreach (var root in Roots(world))
        {
            if (root.name != rootName || !root.IsAlive) continue;
            var found = rest.Length == 0 ? root : root.Find(rest);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Says how far a missing path gets: the longest leading part that names a node.</summary>
    public static string DescribeMissing(World world, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var n = parts.Length - 1; n > 0; n--)
        {
            var prefix = string.Join('/', parts, 0, n);
            if (Find(world, prefix) != null) return $"no node \"{path}\": \"{prefix}\" has no child \"{parts[n]}\"";
        }
        return $"no node \"{path}\": no root \"{(parts.Length > 0 ? parts[0] : path)}\" in scene \"{world.Scenes.ActiveScene.Name}\" or among the persistent nodes";
    }

    /// <summary>The nearest node at or above <paramref name="node"/> whose own active flag is off; null when all are on.</summary>
    public static Node? FirstSwitchedOff(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (!n.ActiveSelf) return n;
        return null;
    }

    private static IEnumerable<Node> Roots(World world) => world.Scenes.ActiveScene.Roots.Concat(world.Scenes.Persistent.Roots);

    private static (string root, string rest) Split(string path)
    {
        var trimmed = path.Trim('/');
        var slash = trimmed.IndexOf('/');
        return slash < 0 ? (trimmed, "") : (trimmed[..slash], trimmed[(slash + 1)..]);
    }
}
