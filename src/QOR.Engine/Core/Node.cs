using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// A scene node: a named place in the tree with a rect, a local placement and components.
/// Positions are layout pixels with y up. <see cref="LocalPosition"/> is the offset of the node's pivot from
/// its anchor reference point in the parent's rect (with anchors together at the pivot it is the plain offset).
/// A node that belongs to no scene is an asset (a loaded template): it never receives lifecycle calls.
/// </summary>
public sealed partial class Node
{
    internal readonly List<Node> children = new();
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;

    public string name;

    /// <summary>Creates a root node in the active scene of the current world.</summary>
    public Node(string name = "Node") : this(name, World.Current.Scenes.ActiveScene)
    {
    }

    internal Node(string name, Scene? scene)
    {
        this.name = name;
        Scene = scene;
        if (scene == null) return;
        scene.AddRoot(this);
        RefreshActive();
    }

    public Node? Parent { get; private set; }

    /// <summary>The scene this node lives in; null for an asset.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and all its ancestors are active and it lives in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node has been destroyed; references to it should then be treated as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>True while the node is alive and not waiting for its end-of-frame destruction.</summary>
    public bool IsAlive => !IsDestroyed && !PendingDestroy;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees counter-clockwise about the axis facing the viewer.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size added to the span of the anchors; with anchors together it is the size itself.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Moves this node under <paramref name="parent"/> (null: a root of its scene), keeping its local values.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Node \"{name}\" cannot be parented under itself or its descendant.");
        if (Parent == parent && parent != null) return;
        Detach();
        if (parent == null)
        {
            Scene?.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            Parent = parent;
            MoveToScene(parent.Scene);
        }
        RefreshActive();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.RootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>The path of names from the scene root down to this node, joined by '/'.</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    /// <summary>
    /// The resource path of the template or scene file this node's tree was read from ("UI/View/PanelFight"): set on
    /// the root of a loaded tree and kept by its clones; null on every other node.
    /// </summary>
    public string? Template { get; internal set; }

    /// <summary>The <see cref="Template"/> of this node or of its nearest ancestor that has one.</summary>
    public string? TemplateAbove => Template ?? Parent?.TemplateAbove;

    private void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    internal void RemoveFromTree() => Detach();

    /// <summary>Recomputes <see cref="ActiveInHierarchy"/> for this subtree and runs the show and hide calls it implies.</summary>
    internal void RefreshActive()
    {
        var now = _activeSelf && Scene != null && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now) Scene!.World.Lifecycle.Activate(this);
        else World.Current.Lifecycle.Deactivate(this);
        for (var i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    public override string ToString() => $"Node({Path})";
}
