using QOR.Engine;

namespace QOR.Manager;

/// <summary>
/// A scene component reached through <see cref="Instance"/>: found again by the node named after the class, or made on
/// its own node that survives scene switches. A destroyed instance counts as absent.
/// </summary>
public class SingletonMono<T> : Component where T : Component, new()
{
    private static bool destroyOnLoad = false;
    private static T? _instance;
    private static readonly object m_Lock = new();

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (IsAbsent(_instance)) _instance = FindOrCreate();
                return _instance!;
            }
        }
    }

    protected override void Awake() => World.Current.Scenes.SceneChanged += OnSceneChanged;

    protected override void OnDestroy() => World.Current.Scenes.SceneChanged -= OnSceneChanged;

    private static T? FindOrCreate()
    {
        var nodeName = typeof(T).Name;
        var found = Node.FindActive(nodeName);
        if (found != null) return found.GetComponent<T>();
        var node = new Node(nodeName);
        var component = node.AddComponent<T>();
        Node.DontDestroyOnLoad(node);
        return component;
    }

    private void OnSceneChanged(Scene previous, Scene next)
    {
        if (destroyOnLoad) Node.Destroy(Node);
    }

    // Destroyed, or left over from an earlier world (tests start a fresh world per game).
    private static bool IsAbsent(T? instance) =>
        instance == null || instance.IsDestroyed || instance.Node.Scene?.World != World.Current;
}
