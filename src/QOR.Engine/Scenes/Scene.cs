/*
 * Keeps a scene's root nodes in the order they were added and finds active nodes by walking down
 * from them. SceneManager fills the list when it builds a scene, and makes a root persistent by
 * removing it from its scene and adding it to the persistent one.
 */
namespace QOR.Engine;

/// <summary>A loaded scene: a named list of root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;

    internal void AddRoot(Node node)
    {
        if (!_roots.Contains(node)) _roots.Add(node);
        node.Scene = this;
    }

    /// <summary>
    /// Does not clear node.Scene; AddRoot on the next scene overwrites it.
    /// </summary>
    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    /// <summary>The first active node of that name in this scene, depth first in child order.</summary>
    public Node? FindActive(string name)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var found = FindActive(_roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        // An inactive or dead node ends the search of its whole subtree, so its children are not
        // visited.
        if (!node.ActiveInHierarchy || !node.IsAlive) return null;
        if (node.name == name) return node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = FindActive(node.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
