namespace QOR.Engine;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => components;

    // The UI's lookups on this node, kept by UiParts.
    internal UiParts? uiParts;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a new component. On an active node it is created and shown at once; otherwise when the node is first active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.node != null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to a node.");
        component.node = this;
        components.Add(component);
        if (ActiveInHierarchy) Scene!.World.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    /// <summary>The first <typeparamref name="T"/> on this node or below, depth first; inactive nodes only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below in depth-first order; inactive subtrees only on request.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf) child.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var found = n.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }
}
