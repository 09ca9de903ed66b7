namespace QOR.Engine;

/// <summary>
/// The scenes of one world: the active scene and the scene of persistent nodes. A switch is asked for during a frame
/// and carried out at its end: the old scene's nodes are destroyed, persistent nodes are kept, the new scene is built
/// from "Scenes/&lt;name&gt;" and <see cref="SceneChanged"/> is raised with the previous and the new scene.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private string? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad");
        ActiveScene = new Scene(world, "Untitled");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Nodes that survive scene switches.</summary>
    public Scene Persistent { get; }

    public event Action<Scene, Scene>? SceneChanged;

    /// <summary>Switches to the scene of that name at the end of the frame.</summary>
    public void LoadScene(string name) => _pending = name;

    public bool HasPendingSwitch => _pending != null;

    internal Node? FindActive(string name) => ActiveScene.FindActive(name) ?? Persistent.FindActive(name);

    internal void MakePersistent(Node root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
        root.RefreshActive();
    }

    /// <summary>Carries out a switch asked for during the frame; a missing or malformed scene file is logged and the scene stays.</summary>
    internal bool ApplyPendingSwitch()
    {
        if (_pending == null) return true;
        var name = _pending;
        _pending = null;
        Node? template;
        try
        {
            template = _world.Resources.LoadScene(name);
        }
        catch (TemplateException ex)
        {
            _world.Log.Write($"Scene \"{name}\" not loaded: {ex.Message}");
            return false;
        }
        if (template == null)
        {
            _world.Log.Write($"Scene \"{name}\" not found.");
            return false;
        }
        SwitchTo(name, template);
        return true;
    }

    /// <summary>Builds a scene at once (the host's first scene), replacing the active one; a malformed file throws.</summary>
    internal void LoadNow(string name)
    {
        _pending = null;
        var template = _world.Resources.LoadScene(name) ?? throw new FileNotFoundException($"Scene \"{name}\" not found in {_world.Resources.Folder}.");
        SwitchTo(name, template);
    }

    private void SwitchTo(string name, Node template)
    {
        var previous = ActiveScene;
        foreach (var root in previous.Roots.ToArray()) _world.Lifecycle.DestroyNow(root);
        ActiveScene = new Scene(_world, name);
        Instantiate(template);
        RaiseChanged(previous);
    }

    // A scene file is one node tree whose top node stands for the scene; its children become the roots.
    // The scene is copied in one piece so that settings naming nodes under other roots point into the copy.
    private void Instantiate(Node template)
    {
        var copy = NodeCloner.Clone(template);
        foreach (var root in copy.Children.ToArray())
        {
            root.SetParent(null);
            root.MoveToScene(ActiveScene);
            ActiveScene.AddRoot(root);
        }
        foreach (var root in ActiveScene.Roots.ToArray()) root.RefreshActive();
    }

    private void RaiseChanged(Scene previous)
    {
        try
        {
            SceneChanged?.Invoke(previous, ActiveScene);
        }
        catch (Exception ex)
        {
            _world.Log.Exception("SceneChanged", ex);
        }
    }
}
