using QOR.Engine;

namespace QOR.Manager;

/// <summary>
/// A scene component reached through <see cref="Instance"/>: found again by the node named after the class, or made on
/// its own node that survives scene switches. A destroyed instance counts as absent.
/// </summary>
public class SingletonMono<T> : Component where T : Component, new()
{
    private static bool destroyOnLoad = false;

    /// <summary>The current world's instance, kept in its store.</summary>
    public static T Instance
    {
        get
        {
            var store = World.Current.Store;
            var instance = store.Find<T>();
            if (!IsAbsent(instance)) return instance!;
            instance = FindOrCreate();
            if (instance != null) store.Set(instance);
            return instance!;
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

    private static bool IsAbsent(T? instance) => instance == null || instance.IsDestroyed;
}
