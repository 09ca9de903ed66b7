namespace QOR.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Clones <paramref name="original"/> (a live node or a template asset) with its components and their settings.
    /// The clone's root is named after the original with the suffix "(Clone)" and placed under <paramref name="parent"/>
    /// (null: a root of the active scene), keeping the original's local values.
    /// </summary>
    public static Node Instantiate(Node original, Node? parent = null)
    {
        var clone = NodeCloner.Clone(original);
        clone.name = original.name + "(Clone)";
        if (parent != null) clone.SetParent(parent);
        else
        {
            clone.MoveToScene(World.Current.Scenes.ActiveScene);
            clone.Scene!.AddRoot(clone);
            clone.RefreshActive();
        }
        return clone;
    }

    /// <summary>Destroys the node with its subtree at the end of the current frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed || node.PendingDestroy) return;
        node.PendingDestroy = true;
        World.Current.Lifecycle.QueueDestroy(node);
    }

    /// <summary>Keeps a root node (or the root above it) alive across scene switches.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent != null) root = root.Parent;
        World.Current.Scenes.MakePersistent(root);
    }

    /// <summary>The first active node with this name in the loaded scenes (persistent nodes included), depth first; null when none.</summary>
    public static Node? FindActive(string nodeName) => World.Current.Scenes.FindActive(nodeName);
}
